namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// The kitchen level's loading bar, on a panel that starts switched off. Switched on, it fills from empty
/// by game time and, once full, loads <see cref="LoadNextScene"/> directly, once; with no scene named it
/// hands over to <see cref="Active_NextObject"/> instead. A scene missing from the build is logged and the
/// player is taken to <see cref="fallbackScene"/> rather than left on a full bar.
/// </summary>
public sealed class LoadingScript : MonoBehaviour
{
    public Image? imageComp { get; set; }
    public float speed { get; set; } = 0.1f;
    public string LoadNextScene { get; set; } = "";
    public GameObject? Active_NextObject { get; set; }
    public string fallbackScene { get; set; } = ScenePaths.MainMenu;

    /// <summary>The bar has asked for its scene; it asks once per switching-on.</summary>
    public bool isSceneload { get; private set; }

    /// <summary>A rectangle a scene may hand the bar; the bar itself never reads it.</summary>
    public RectTransform? rectComponent { get; set; }

    /// <summary>A number a scene may keep on the bar; the bar itself never reads it.</summary>
    public int num { get; set; }

    /// <summary>A button hook kept for scenes that bind it; the bar does nothing on it.</summary>
    public void Coin()
    {
    }

    protected override void OnEnable()
    {
        imageComp!.fillAmount = 0f;
        isSceneload = false;
    }

    protected override void Update()
    {
        var bar = imageComp!;
        if (bar.fillAmount != 1f)
        {
            bar.fillAmount += Time.deltaTime * speed;
            return;
        }
        if (isSceneload) return;
        if (LoadNextScene.Length == 0)
        {
            Active_NextObject?.SetActive(true);
            gameObject.SetActive(false);
            return;
        }
        isSceneload = true;
        if (SceneManager.IsInBuild(LoadNextScene))
        {
            SceneManager.LoadScene(LoadNextScene);
            return;
        }
        Debug.LogError($"{name}: there is no scene '{LoadNextScene}' in the build; going to '{fallbackScene}' instead");
        SceneManager.LoadScene(fallbackScene);
    }
}
