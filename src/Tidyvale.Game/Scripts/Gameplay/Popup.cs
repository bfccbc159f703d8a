using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The room's message panel. A room opens it with <see cref="SetText"/> and adds its continuation to
/// <see cref="afterClickAction"/>; Continue plays the click, silences the voice and runs every listener
/// (scene-configured ones first), then drops the continuations added at run time. The scene's own click
/// listener on the button hides the panel.
/// </summary>
public sealed class Popup : MonoBehaviour
{
    private static readonly PerRun<Popup> Current = new();

    /// <summary>The popup of the current scene of this run.</summary>
    public static Popup? Instance => Current.Value;

    public GameObject? popup;
    public Text? message;
    public Button? continueBtn;
    public SceneEvent afterClickAction { get; } = new();

    private Action? _continue;

    protected override void Awake() => Current.Value = this;

    // The handler is held while the popup is enabled only, so switching it off and on never doubles it.
    protected override void OnEnable()
    {
        _continue ??= Continue;
        continueBtn?.onClick.AddListener(_continue);
    }

    protected override void OnDisable()
    {
        if (_continue is not null) continueBtn?.onClick.RemoveListener(_continue);
    }

    public static void SetText(string message)
    {
        var instance = Instance!;
        instance.popup!.SetActive(true);
        instance.message!.text = message;
    }

    private void Continue()
    {
        SoundManager.Instance.Click();
        SoundManager.Instance.StopVoiceOver();
        afterClickAction.Invoke();
        afterClickAction.RemoveAllListeners();
    }
}
