namespace Tidyvale.Game;

/// <summary>
/// Every scene of the game's build list, by the path the build list gives it and, where something opens it by
/// its short name, that name too. The one place scene names are written.
/// </summary>
public static class ScenePaths
{
    public const string Folder = "Tidyvale/Scenes/";

    public const string Splash = Folder + "Splash";
    public const string MainMenu = Folder + "MainMenu";
    public const string Loading = Folder + LoadingName;
    public const string LoadingName = "Loading";
    public const string LevelSelection = Folder + LevelSelectionName;
    public const string LevelSelectionName = "LevelSelection_Tidyvale";
    public const string RoomPicker = Folder + "RoomPicker";
    public const string Bedroom = Folder + BedroomName;
    public const string BedroomName = "Bedroom";
    public const string Washroom = Folder + WashroomName;
    public const string WashroomName = "Washroom";

    /// <summary>The kitchen room, the level list's fourth level; its scene keeps the name "Kitchen".</summary>
    public const string KitchenRoom = Folder + KitchenRoomName;
    public const string KitchenRoomName = "Kitchen";

    /// <summary>The kitchen hub, the clean-up level's first scene, and its six cleaning modes.</summary>
    public const string KitchenHub = Folder + KitchenHubName;
    public const string KitchenHubName = "01_KitchenMode_Tidyvale";
    public const string SinkMode = Folder + SinkModeName;
    public const string SinkModeName = "02_SinkCleaningMode_Tidyvale";
    public const string StoveMode = Folder + StoveModeName;
    public const string StoveModeName = "03_StoveCleaningMode_Tidyvale";
    public const string TableMode = Folder + TableModeName;
    public const string TableModeName = "04_TableCleaningMode_Tidyvale";
    public const string BGMode = Folder + BGModeName;
    public const string BGModeName = "05_BGCleaningMode_Tidyvale";
    public const string StoveBurnerMode = Folder + StoveBurnerModeName;
    public const string StoveBurnerModeName = "06_StoveBurnerCleaning_Tidyvale";
    public const string StoveSelection = Folder + StoveSelectionName;
    public const string StoveSelectionName = "07_StoveSelection_Tidyvale";

    /// <summary>Every scene of the kitchen clean-up level: the hub and its modes, where its music carrier plays on.</summary>
    public static readonly string[] KitchenHubLevel =
        [KitchenHubName, SinkModeName, StoveModeName, TableModeName, BGModeName, StoveBurnerModeName, StoveSelectionName];
}
