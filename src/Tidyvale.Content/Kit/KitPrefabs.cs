namespace Tidyvale.Content.Kit;

/// <summary>The kit's built-in resources, registered in the run by the scene that brings the kit.</summary>
public static class KitPrefabs
{
    public static void Register()
    {
        var prefabs = Engine.GameRuntime.Current.Prefabs;
        prefabs.TryAdd(InternetPanelPrefab.Path, new Prefab(InternetPanelPrefab.Path, InternetPanelPrefab.Build));
        prefabs.TryAdd(PolicyPanelPrefab.Path, new Prefab(PolicyPanelPrefab.Path, PolicyPanelPrefab.Build));
    }
}
