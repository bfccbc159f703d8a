namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>The kitchen room's level end: its before picture, then the panel with the level list and home.</summary>
public static class KitchenRoomLevelEnd
{
    public const string LevelsName = "LevelsButton";
    public const string HomeName = "HomeButton";

    public static void Build(KitchenRoomSceneParts parts)
    {
        var controller = parts.Controller;
        LevelEndPart.ExitButton[] exits =
        [
            new(LevelsName, "Levels", RoomLayout.Ui + "ButtonSage.svg", new Vector2(-190, -60), controller.LoadSelction),
            new(HomeName, "Home", RoomLayout.Ui + "ButtonCoral.svg", new Vector2(190, -60), controller.LoadMainMenu),
        ];
        controller.dirtRoom = LevelEndPart.Build(parts.Stage.Ui, LevelEndPart.Look.Titled("Kitchen restored!"), exits, LevelProgress.MarkKitchenRoomFinished).BeforePicture;
    }
}
