namespace Tidyvale.Game;

/// <summary>
/// A bar filled by game time that completes once per enabling, when it is full or empty: it fires the
/// listeners configured on <see cref="onComplete"/>, or, when the scene configured none, loads
/// <see cref="loadScene"/> directly. Disabling it resets it to empty for the next run.
/// </summary>
public sealed class FillAmount : MonoBehaviour
{
    public const string BannerPresetId = "ShowBigBanner";

    public float speed { get; set; } = 1f;
    public Image? filler { get; set; }
    public string loadScene { get; set; } = "";
    public SceneEvent onComplete { get; } = new();
    public bool isCompleted { get; set; }

    /// <summary>Carries the loading panel's banner hook, restarted each time the bar starts.</summary>
    public GameObject? LoadingBarOBJ { get; set; }

    protected override void OnEnable()
    {
        if (LoadingBarOBJ is null || !TweenPresets.Restart(LoadingBarOBJ, BannerPresetId))
            Debug.LogError($"{name}: FillAmount needs LoadingBarOBJ with a \"{BannerPresetId}\" tween preset");
    }

    protected override void Update()
    {
        if (isCompleted) return;
        var bar = filler!;
        bar.fillAmount += Time.deltaTime * speed;
        if (bar.fillAmount < 1f && bar.fillAmount > 0f) return;
        isCompleted = true;
        // Only the scene's own wiring counts: listeners added at run time do not stop the direct load.
        if (onComplete.ConfiguredListenerCount == 0) SceneManager.LoadScene(loadScene);
        else onComplete.Invoke();
    }

    protected override void OnDisable()
    {
        isCompleted = false;
        if (filler is null) return;
        onComplete.RemoveAllListeners();
        filler.fillAmount = 0f;
    }
}
