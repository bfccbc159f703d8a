using Tidyvale.Content.Dialogue;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom, the first room: a cold, messy room whose window, sofa, wall and floor the player repairs in
/// that order, then three small items, then the before-and-after reveal. This file builds the room from the
/// shared parts and calls one builder per work area, each in its own file.
/// </summary>
public static class BedroomScene
{
    public const string Path = ScenePaths.Bedroom;
    private const string Art = BedroomSceneParts.Art;

    private static readonly CharacterPart.Look Character =
        new(Art + "CharacterShivering.svg", Art + "CharacterHappy.svg", (1560, 500), Art + "ShiverLines.svg", (1540, 560));

    public static void Build()
    {
        var stage = RoomStage.Open(Art + "RoomBackground.svg");
        var controller = new GameObject("BedRoomController").AddComponent<BedRoomController>();
        (controller.dialogueManager, controller.fillAmount, controller.particles) = (DialogueAsset.Shared, stage.TransitionBar, stage.Confetti);
        controller.dialogueManager.SetRoomRange(BedroomDialogue.Intro, BedroomDialogue.LevelEnd);
        RoomExitsPart.Build(stage, controller.LoadSelction, controller.LoadMainMenu);
        var parts = new BedroomSceneParts(stage, controller, controller.dialogueManager);
        BuildRoom(parts);
        BedroomWallArea.Build(parts);
        BedroomWindowArea.Build(parts);
        BedroomSofaArea.Build(parts);
        BedroomFloorArea.Build(parts);
        BedroomSmallItems.Build(parts);
        BedroomLevelEnd.Build(parts);
    }

    private static void BuildRoom(BedroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        controller.windLines = RoomLayout.PlaceHidden(stage.Hints, "WindLines", Art + "WindLines.svg", 680, 260).gameObject;
        var character = CharacterPart.Build(stage.Character, Character);
        (controller.characterAnim, controller.characterCanvasGrp) = (character.Animator, character.Group);
        (controller.characterSpriteSetter, controller.shiveringLines) = ([character.Swapper], character.ShiverLines);
    }
}
