using Tidyvale.Content.Dialogue;

namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>
/// The washroom, the second room: grimy tiles, a rusty leaking pipe, a stained toilet and tub, mould on the
/// wall and mosquitoes. The player fixes the toilet, the bathtub, the wall and the floor in that order, puts
/// four small things back, and the room ends bright in the chosen colours. Built from the shared parts; one
/// builder per work area, each in its own file.
/// </summary>
public static class WashroomScene
{
    public const string Path = ScenePaths.Washroom;
    private const string Art = WashroomSceneParts.Art;
    /// <summary>The washroom's popups take dialogue entries 14 to 31; the kitchen's start at 32.</summary>
    private const int LastDialogue = 31;

    private static readonly CharacterPart.Look Character =
        new("Art/Bedroom/CharacterShivering.svg", "Art/Bedroom/CharacterHappy.svg", (1560, 500));

    public static void Build()
    {
        var stage = RoomStage.Open(Art + "RoomBackground.svg");
        var controller = new GameObject("WashroomController").AddComponent<WashroomController>();
        (controller.dialogueManager, controller.fillAmount, controller.particles) = (DialogueAsset.Shared, stage.TransitionBar, stage.Confetti);
        controller.dialogueManager.SetRoomRange(WashroomController.FirstDialogue, LastDialogue);
        RoomExitsPart.Build(stage, controller.LoadSelection, controller.LoadMainMenu);
        var character = CharacterPart.Build(stage.Character, Character);
        (controller.characterAnim, controller.characterSpriteSetter) = (character.Animator, [character.Swapper]);
        var parts = new WashroomSceneParts(stage, controller, controller.dialogueManager);
        WashroomWallArea.Build(parts);
        WashroomFloorArea.Build(parts);
        WashroomToiletArea.Build(parts);
        WashroomBathtubArea.Build(parts);
        WashroomSmallItems.Build(parts);
        WashroomLevelEnd.Build(parts);
    }
}
