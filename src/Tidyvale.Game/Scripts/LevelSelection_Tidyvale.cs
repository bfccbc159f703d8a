namespace Tidyvale.Game;

/// <summary>The level list's Play buttons and its close button.</summary>
public sealed class LevelSelection_Tidyvale : MonoBehaviour
{
    /// <summary>The scene of level button i, at index i (bedroom, kitchen hub, washroom, kitchen room).</summary>
    public List<string> SceneNames { get; set; } = new();

    public void PlayButtonClciked(int i)
    {
        SoundManager.Instance.Click();
        Loading.LoadThrough(SceneNames[i], ScenePaths.LoadingName);
    }

    public void CrossButtonClciked()
    {
        SoundManager.Instance.Click();
        Loading.LoadThrough(ScenePaths.MainMenu, ScenePaths.Loading);
    }
}
