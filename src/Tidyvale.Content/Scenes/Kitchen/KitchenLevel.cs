namespace Tidyvale.Content.Scenes.Kitchen;

/// <summary>The kitchen level's scenes: the hub and its modes, in the order the hub opens them.</summary>
public static class KitchenLevel
{
    public const string HubPath = "Tidyvale/Scenes/" + ScenePaths.KitchenHubName;
    public const string SinkMode = "02_SinkCleaningMode_Tidyvale";
    public const string StoveMode = "03_StoveCleaningMode_Tidyvale";
    public const string TableMode = "04_TableCleaningMode_Tidyvale";
    public const string WallMode = "05_BGCleaningMode_Tidyvale";
    public const string StoveBurnerMode = "06_StoveBurnerCleaning_Tidyvale";
    public const string StoveSelection = "07_StoveSelection_Tidyvale";

    /// <summary>The mode the hub opens for each number of finished stages, 0 to 3.</summary>
    public static readonly string[] ModesByStage = [SinkMode, StoveMode, TableMode, WallMode];

    /// <summary>Every scene of the level, where its music carrier keeps playing.</summary>
    public static readonly string[] Scenes = [ScenePaths.KitchenHubName, SinkMode, StoveMode, TableMode, WallMode, StoveBurnerMode, StoveSelection];
}
