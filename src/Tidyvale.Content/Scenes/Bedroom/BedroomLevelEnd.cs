/*
 * Builds the room's closing panel from the shared level-end part, binding each of three exit
 * buttons to a loading method of the room's controller. Nothing is shown or loaded by the call
 * itself: the end is set off when BedroomSmallItems calls the controller's LevelComplete.
 */
namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>The bedroom's level end: its before picture, then the panel with the next room, the level list and home.</summary>
public static class BedroomLevelEnd
{
    public const string PanelName = LevelEndPart.PanelName;
    public const string NextRoomName = "NextRoomButton";
    public const string LevelsName = "LevelsButton";
    public const string HomeName = "HomeButton";

    public static void Build(BedroomSceneParts parts)
    {
        var controller = parts.Controller;
        LevelEndPart.ExitButton[] exits =
        [
            new(NextRoomName, "Next room", RoomLayout.Ui + "ButtonSage.svg", new Vector2(0, 20), controller.LoadWashroom),
            new(LevelsName, "Levels", RoomLayout.Ui + "ButtonCoral.svg", new Vector2(-190, -140), controller.LoadSelction),
            new(HomeName, "Home", RoomLayout.Ui + "ButtonCoral.svg", new Vector2(190, -140), controller.LoadMainMenu),
        ];
        // The before picture is made along with the panel, and the controller receives it here.
        controller.dirtRoom = LevelEndPart.Build(parts.Stage.Ui, LevelEndPart.Look.Titled("Bedroom restored!"), exits).BeforePicture;
    }
}
