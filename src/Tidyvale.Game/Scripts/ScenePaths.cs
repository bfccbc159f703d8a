/*
 * Holds the build-list scene paths as constants; the short names for loading, level selection,
 * bedroom and washroom repeat the last segment of their paths, so each pair must change together.
 */
namespace Tidyvale.Game;

/// <summary>The scenes the shell opens, by the names the build list gives them.</summary>
public static class ScenePaths
{
    public const string MainMenu = "Tidyvale/Scenes/MainMenu";
    public const string Loading = "Tidyvale/Scenes/Loading";
    public const string LoadingName = "Loading";
    public const string LevelSelection = "Tidyvale/Scenes/LevelSelection_Tidyvale";
    public const string LevelSelectionName = "LevelSelection_Tidyvale";
    public const string RoomPicker = "Tidyvale/Scenes/RoomPicker";
    public const string Bedroom = "Tidyvale/Scenes/Bedroom";
    public const string BedroomName = "Bedroom";
    public const string Washroom = "Tidyvale/Scenes/Washroom";
    public const string WashroomName = "Washroom";
    public const string Kitchen = "Tidyvale/Scenes/Kitchen";
    /// <summary>
    /// Not the last segment of the Kitchen path, which ends in "Kitchen", so neither can be derived
    /// from the other.
    /// </summary>
    public const string KitchenHubName = "01_KitchenMode_Tidyvale";
}
