using Tidyvale.Content.Building;
using Tidyvale.Content.Dialogue;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.Tests.Gameplay;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>
/// The decoration opens with entry 48 whatever the dialogue cursor held, also right after the kitchen's stove has
/// shown entry 48: the popup and its voice come at once, and its Continue opens the wall's strip.
/// </summary>
public sealed class DecorationFirstPopupTests : IDisposable
{
    private GameplayScene? _scene;

    public void Dispose() => _scene?.Dispose();

    [Theory]
    [InlineData(IconHolder.FirstDialogue + 1)]   // the stove's last popup, entry 48, has just been continued
    [InlineData(40)]
    [InlineData(55)]
    public void The_first_popup_is_entry_48_with_its_voice_and_its_continue_opens_the_wall_strip(int cursor)
    {
        GameObject wallStrip = null!;
        _scene = new GameplayScene(s =>
        {
            PopupPart.Build(s.Canvas.transform, PopupPart.Look.Default);
            DialogueAsset.Shared.SetDialogueValue(cursor);
            var panel = s.Ui("IconHolder", new Vector2(960, 540), new Vector2(10, 10)).AddComponent<IconHolder>();
            panel.dialogueManager = DialogueAsset.Shared;
            wallStrip = s.Ui("WallScroll", new Vector2(960, 100), new Vector2(10, 10));
            wallStrip.SetActive(false);
            panel.wallScroll = wallStrip;
        });
        var popup = Popup.Instance!;
        var entry = DialogueAsset.Shared.dialogues[IconHolder.FirstDialogue];

        Assert.True(popup.popup!.activeInHierarchy);
        Assert.Equal(entry.message, popup.message!.text);
        Assert.Same(entry.clip, SoundManager.Instance.voiceOverSource!.clip);
        Assert.True(SoundManager.Instance.voiceOverSource.isPlaying);
        Assert.False(wallStrip.activeSelf);

        _scene.Pointer.Click(popup.continueBtn!.gameObject);
        Assert.True(wallStrip.activeSelf);
        Assert.Equal(IconHolder.FirstDialogue + 1, DialogueAsset.Shared._currentDialogue);
    }
}
