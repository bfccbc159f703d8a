namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>The washroom's level end: its before picture, then the panel with the kitchen, the level list and home.</summary>
public static class WashroomLevelEnd
{
    public const string PanelName = LevelEndPart.PanelName;
    public const string NextRoomName = "NextRoomButton";
    public const string LevelsName = "LevelsButton";
    public const string HomeName = "HomeButton";

    public static void Build(WashroomSceneParts parts)
    {
        var controller = parts.Controller;
        LevelEndPart.Exit[] exits =
        [
            new(NextRoomName, "Next room", RoomLayout.Ui + "ButtonSage.svg", new Vector2(0, 20), controller.Load_KitchenMode_NEW),
            new(LevelsName, "Levels", RoomLayout.Ui + "ButtonCoral.svg", new Vector2(-190, -140), controller.LoadSelection),
            new(HomeName, "Home", RoomLayout.Ui + "ButtonCoral.svg", new Vector2(190, -140), controller.LoadMainMenu),
        ];
        controller.dirtRoom = LevelEndPart.Build(parts.Stage.Ui, LevelEndPart.Look.Titled("Washroom restored!"), exits).BeforePicture;
    }
}
