/*
 * Builds the scene where the player picks one of two stoves: an object with state, sounds and
 * controller, the room with a preview stove, and a choice panel. A tap on an icon goes to the
 * controller's StoveIcon_ButtonClicked, which has the preview and both sprites at hand; the Next
 * button goes to NextButtonClicked. The controller must exist before the panel and button, since
 * they bind to its methods.
 */
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Game.Level_01.StoveSelection;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.StoveSelection;

/// <summary>The stove choice: the clean kitchen with a new stove on show, and a panel of two looks for it.</summary>
public static class StoveSelectionScene
{
    public const string Path = ScenePaths.StoveSelection;
    public static readonly Vector3 StoveAt = new(-3.6f, -1.2f, 0f);
    private const string CloseUp = Art + "CloseUp/";

    public static void Build()
    {
        var ui = Begin();
        var go = new GameObject("StoveSelection");
        var state = go.AddComponent<StoveSelectionManager_VQ>();
        var sounds = go.AddComponent<StoveSelection_SoundManager_VQ>();
        sounds.Sounds = Sources(go, 6, slot => slot switch { 0 => "UI/Click", 4 => "Tools/StepComplete", 5 => "Effects/Sparkle", _ => "UI/Pop" });
        var mode = go.AddComponent<StoveSelection_Tidyvale>();
        (mode.state, mode.sounds) = (state, sounds);
        state.LoadingOBJ = KitchenHubParts.LoadingPanel(ui, ScenePaths.KitchenHubName).gameObject;
        state.Particles = Bursts(go.transform, 4, new Vector3(0.5f, 0.5f, 0f));

        Piece(null, "Room", CloseUp + "Floor.svg", Vector3.Zero, RoomOrder);
        mode.Stove = Piece(null, StoveSelectionNames.Preview, CloseUp + "StoveNew1.svg", StoveAt, RoomOrder + 1, 0.85f);
        // Comes from the same numbered pictures as the panel's icons, so icon and sprite order
        // agree; the preview starts on the first look.
        mode.Stove_Sprites = RoomLayout.Sprites(RoomLayout.Numbered(CloseUp, "StoveNew{0}.svg", 2)).ToList();

        var panel = ChoicePanel(ui, StoveSelectionNames.Choice, new Vector2(460, -120), CloseUp + "StoveNew{0}.svg", mode.StoveIcon_ButtonClicked);
        var appear = panel.AddComponent<TweenPreset>();
        (appear.id, appear.kind, appear.endVector, appear.duration, appear.autoPlay) = ("Appear", TweenPresetKind.PunchScale, new Vector3(0.08f, 0.08f, 0f), 0.45f, true);
        appear.onComplete.AddConfiguredListener(mode.PlayParticles);
        panel.SetActive(true);
        mode.NextButtons = [NextButton(ui, new Vector2(460, -420), mode.NextButtonClicked)];
        var hint = HintPlate(ui);
        hint.text = "Pick a look for the new stove";
    }
}
