using Tidyvale.Content.Dialogue;
using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// The kitchen room, the fourth level: a smoky, cluttered kitchen with a filthy fridge, a broken sink and a stove
/// on fire. The player fixes the fridge, the sink and the stove in that order, each close up, then furnishes the
/// kitchen piece by piece; the level ends with the before picture beside the decorated room. Built from the shared
/// parts; one builder per area, each in its own file. The scene's name must be "Kitchen": the fridge's wire tiles
/// report to it only there.
/// </summary>
public static class KitchenRoomScene
{
    public const string Path = ScenePaths.KitchenRoom;
    private const string Art = KitchenRoomSceneParts.Art;

    public static void Build()
    {
        var stage = RoomStage.Open(Art + "RoomBackground.svg");
        var controller = new GameObject("KitchenController").AddComponent<KitchenController>();
        (controller.dialogueManager, controller.fillAmount, controller.particles) = (DialogueAsset.Shared, stage.TransitionBar, stage.Confetti);
        controller.dialogueManager.SetRoomRange(KitchenController.FirstDialogue, KitchenController.LastDialogue);
        RoomExitsPart.Build(stage, controller.LoadSelction, controller.LoadMainMenu);
        new GameObject("SinkController").AddComponent<SinkController>();
        var parts = new KitchenRoomSceneParts(stage, controller, controller.dialogueManager);
        KitchenRoomView.Build(parts);
        KitchenFridgeArea.Build(parts);
        KitchenSinkArea.Build(parts);
        KitchenStoveArea.Build(parts);
        KitchenDecoration.Build(parts);
        KitchenRoomLevelEnd.Build(parts);
    }
}
