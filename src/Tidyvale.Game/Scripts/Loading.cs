using Tidyvale.Game.Utilities;

namespace Tidyvale.Game;

/// <summary>
/// The loading scene: loads the target in the background with activation held, fills its bar by game
/// time, and lets the target take over in the first frame the bar is full. The bar shows time, not load
/// progress, so a short load still shows the whole bar.
/// </summary>
public class Loading : MonoBehaviour
{
    private static readonly PerRun<string> Target = new();

    /// <summary>The scene the next loading scene opens; kept for the run, never cleared.</summary>
    public static string? SceneLoadingCompleted
    {
        get => Target.Value;
        set => Target.Value = value;
    }

    /// <summary>Stores the target, then opens the loading scene (by its path or its short name).</summary>
    public static void LoadThrough(string target, string loadingScene)
    {
        SceneLoadingCompleted = target;
        SceneManager.LoadScene(loadingScene);
    }

    public string sceneNameToLoad { get; set; } = "";
    public Image? fillBar { get; set; }
    public Text? progressText { get; set; }
    public float speed { get; set; }
    public bool loadingComplete { get; set; }
    public AsyncOperation? asyncOperation { get; set; }

    // The percentage on show: the text is rebuilt only when it changes, not every frame.
    private int _shownPercent = -1;

    protected override void Start()
    {
        if (SceneLoadingCompleted is { } target) sceneNameToLoad = target;
        StartCoroutine(LoadTarget());
    }

    private IEnumerator LoadTarget()
    {
        asyncOperation = SceneManager.LoadSceneAsync(sceneNameToLoad);
        if (asyncOperation is null)
        {
            // A target the build does not hold (a room not built yet) would leave the player on a full bar.
            Debug.LogError($"Loading: \"{sceneNameToLoad}\" is not in the build list; back to the main menu");
            SceneManager.LoadScene(ScenePaths.MainMenu);
            yield break;
        }
        asyncOperation.allowSceneActivation = false;
        while (!asyncOperation.isDone) yield return null;
    }

    protected override void Update()
    {
        var bar = fillBar!;
        bar.fillAmount += Time.deltaTime * speed;
        var percent = Mathf.RoundToInt(bar.fillAmount * 100f);
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            progressText!.text = $"{percent}%";
        }
        if (asyncOperation is not null && bar.fillAmount >= 1f && !loadingComplete) LoadingComplete();
    }

    public virtual void LoadingComplete()
    {
        loadingComplete = true;
        asyncOperation!.allowSceneActivation = true;
    }
}
