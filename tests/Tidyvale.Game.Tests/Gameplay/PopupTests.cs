/*
 * Opens a popup the way a room does, presses its Continue button with the scripted pointer and
 * checks the text, the sounds and the continuations that run. Open builds the scene and must come
 * first in each test; OpenPopup then sets the text and adds a continuation to the popup's event.
 * Two kinds of listener share that event: one wired with the scene, which stays, and those added
 * at run time, which last for one Continue.
 */
using Tidyvale.Engine.Audio;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Open, hence the null check in Dispose.
    /// </summary>
    private GameplayScene? _scene;
    private Popup _popup = null!;
    private GameObject _continue = null!;
    private int _sceneListener;
    private readonly DialogueManager _dialogue = new()
    {
        dialogues =
        [
            new DialogueManager.Dialogues { message = "Fix the window.", clip = AudioClips.Register("Test/Voice0", 2f) },
            new DialogueManager.Dialogues { message = "Now the sofa.", clip = AudioClips.Register("Test/Voice1", 2f) },
        ],
    };

    public void Dispose() => _scene?.Dispose();

    /// <summary>A popup as the rooms lay it out: the panel, its text and Continue, which the scene also wires to hide the panel.</summary>
    private GameplayScene Open(bool soundOn = true)
    {
        _scene = new GameplayScene(s =>
        {
            // The sound switch is static, so each scene sets it explicitly and does not inherit
            // the value another test left.
            SoundManager.Sound = soundOn;
            var holder = new GameObject("Popup", s.Canvas.transform, ui: true);
            var panel = s.Ui("Panel", new Vector2(960, 540), new Vector2(900, 500), holder.transform);
            var text = new GameObject("Message", panel.transform, ui: true).AddComponent<Text>();
            _continue = s.Ui("Continue", new Vector2(960, 380), new Vector2(300, 100), panel.transform);
            var button = _continue.AddComponent<Button>();
            // The component sits on the holder, not on the panel, so hiding the panel leaves the
            // popup itself active.
            _popup = holder.AddComponent<Popup>();
            (_popup.popup, _popup.message, _popup.continueBtn) = (panel, text, button);
            panel.SetActive(false);
            button.onClick.AddConfiguredListener(() => panel.SetActive(false));
            _popup.afterClickAction.AddConfiguredListener(() => _sceneListener++);
        });
        return _scene;
    }

    /// <summary>What a room does to open its popup.</summary>
    private void OpenPopup(Action continuation)
    {
        // Each call takes the next dialogue, so a second call replaces the text, while its
        // continuation joins the ones already waiting.
        Popup.SetText(_dialogue.GetMessage());
        Popup.Instance!.afterClickAction.AddListener(continuation);
    }

    private static bool Playing(Func<SoundManager, AudioSource?> source) => source(GameplayScene.Sound)!.isPlaying;

    [Fact]
    public void TwoPopupsOpenedBackToBack_AreBothContinuedByOneContinue()
    {
        var scene = Open();
        var ran = new List<string>();

        OpenPopup(() => ran.Add("window"));
        OpenPopup(() => ran.Add("sofa"));
        var shown = _popup.message!.text;
        scene.Pointer.Click(_continue);
        // The panel's centre is well above the button, which spans y 330 to 430; a click there
        // after closing must run nothing again.
        scene.Pointer.Click(new Vector2(960, 540));

        Assert.Equal("Now the sofa.", shown);
        Assert.Equal(["window", "sofa"], ran);
        Assert.Equal(1, _sceneListener);
        Assert.False(_popup.popup!.activeSelf);
    }

    [Fact]
    public void Continue_ClicksAndSilencesTheVoice()
    {
        var scene = Open();
        OpenPopup(() => { });
        // Read before the click, because Continue stops the voice.
        var voiceWhileOpen = Playing(s => s.voiceOverSource);

        scene.Pointer.Click(_continue);

        Assert.True(voiceWhileOpen);
        Assert.False(Playing(s => s.voiceOverSource));
        // The click clip lasts only 0.08 s, so it has to be checked straight after the press.
        Assert.True(Playing(s => s.click));
    }

    [Fact]
    public void ContinueWithSoundOff_StillRunsTheContinuation()
    {
        var scene = Open(soundOn: false);
        var continued = 0;
        OpenPopup(() => continued++);
        var voiceWhileOpen = Playing(s => s.voiceOverSource);

        scene.Pointer.Click(_continue);

        Assert.Equal(1, continued);
        Assert.False(voiceWhileOpen);
        Assert.False(Playing(s => s.click));
        Assert.Equal("Fix the window.", _popup.message!.text);
    }

    [Fact]
    public void APopupSwitchedOffAndOn_HandlesEachContinueOnce()
    {
        var scene = Open();
        var continued = 0;
        // Goes through both ways of switching off, first the component and then its object, since
        // either could leave a second button listener behind.
        _popup.enabled = false;
        _popup.enabled = true;
        _popup.gameObject.SetActive(false);
        _popup.gameObject.SetActive(true);

        OpenPopup(() => continued++);
        scene.Pointer.Click(_continue);
        OpenPopup(() => continued++);
        scene.Pointer.Click(_continue);

        // A first continuation that stayed on the event would run again at the second click and
        // make this 3.
        Assert.Equal(2, continued);
        Assert.Equal(2, _sceneListener);
    }
}
