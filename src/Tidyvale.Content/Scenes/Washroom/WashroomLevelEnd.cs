using Tidyvale.Engine.Storage;
using Tidyvale.Game.Level_01;

namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>
/// The washroom's level end: its before picture, then the panel with the next room, the level list and home. The
/// next room is the kitchen clean-up level until that is done (its hub leads back here), then the kitchen room.
/// </summary>
public static class WashroomLevelEnd
{
    public const string PanelName = LevelEndPart.PanelName;
    public const string NextRoomName = "NextRoomButton";
    public const string LevelsName = "LevelsButton";
    public const string HomeName = "HomeButton";

    public static void Build(WashroomSceneParts parts)
    {
        var controller = parts.Controller;
        LevelEndPart.ExitButton[] exits =
        [
            new(NextRoomName, "Next room", RoomLayout.Ui + "ButtonSage.svg", new Vector2(0, 20), () => NextRoom(controller)),
            new(LevelsName, "Levels", RoomLayout.Ui + "ButtonCoral.svg", new Vector2(-190, -140), controller.LoadSelection),
            new(HomeName, "Home", RoomLayout.Ui + "ButtonCoral.svg", new Vector2(190, -140), controller.LoadMainMenu),
        ];
        controller.dirtRoom = LevelEndPart.Build(parts.Stage.Ui, LevelEndPart.Look.Titled("Washroom restored!"), exits).BeforePicture;
    }

    private static void NextRoom(WashroomController controller)
    {
        if (PlayerPrefs.GetInt(KitchenHubProgress.CurrentModeKey) == KitchenHubProgress.Finished) controller.LoadKitchen();
        else controller.Load_KitchenMode_NEW();
    }
}
