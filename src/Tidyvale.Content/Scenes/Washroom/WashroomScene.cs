using Tidyvale.Content.Dialogue;

namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>
/// The washroom, the second room: grimy tiles, a rusty leaking pipe, a stained toilet and tub, mould on the
/// wall and mosquitoes. The player fixes the toilet, the bathtub, the wall and the floor in that order, puts
/// four small things back, and the room ends bright in the chosen colours. Built from the shared parts; one
/// builder per work area, each in its own file.
/// </summary>
public sealed class WashroomScene
{
    public const string Path = ScenePaths.Washroom;
    private const string Art = WashroomSceneParts.Art;
    private const int ConfettiOrder = 20;
    private static readonly Vector2 ConfettiAt = new(0, 300);

    private static readonly CharacterPart.Look Character =
        new("Art/Bedroom/CharacterShivering.svg", "Art/Bedroom/CharacterHappy.svg", (1560, 500));

    public void Build()
    {
        var camera = SceneCamera.Build();
        ShellServices.Build();
        var controller = new GameObject("WashroomController").AddComponent<WashroomController>();
        controller.dialogueManager = DialogueAsset.Shared;
        var stage = RoomStage.Build(camera, PopupPart.Look.Default, TransitionBarPart.Look.Default);
        controller.fillAmount = stage.TransitionBar;
        var parts = new WashroomSceneParts(stage, controller, controller.dialogueManager);
        BuildRoom(parts);
        WashroomWallArea.Build(parts);
        WashroomFloorArea.Build(parts);
        WashroomToiletArea.Build(parts);
        WashroomBathtubArea.Build(parts);
        WashroomSmallItems.Build(parts);
        WashroomLevelEnd.Build(parts);
    }

    private static void BuildRoom(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        RoomLayout.Place(stage.Background, "RoomBackground", Art + "RoomBackground.svg", 0, 0);
        var confetti = Effects.Confetti(stage.Ui, "Confetti", ConfettiOrder);
        confetti.transform.localPosition = new Vector3(ConfettiAt, 0);
        controller.particles = confetti;
        var character = CharacterPart.Build(stage.Character, Character);
        controller.characterAnim = character.Animator;
        controller.characterSpriteSetter = [character.Swapper];
    }
}
