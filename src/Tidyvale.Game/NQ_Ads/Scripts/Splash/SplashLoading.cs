namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The loading screens' shared bar: filled over <see cref="LoadingDuration"/> seconds of game time (so it
/// stands still while a consent form stops time), then the next scene is loaded a frame after it is full.
/// </summary>
public abstract class SplashLoading : SplashCallback
{
    public const float MinDuration = 1f, MaxDuration = 100f;

    public Image? LoadingBar;

    /// <summary>Seconds of game time the bar takes to fill, kept within 1 to 100.</summary>
    public float LoadingDuration = 10f;

    public override void OnPolicyAccepted() => StartCoroutine(LoadNextLevel());

    /// <summary>The bar passed <paramref name="fill"/> this frame, before it was full.</summary>
    protected virtual void Progressed(float fill) { }

    protected abstract void LoadScene();

    private IEnumerator LoadNextLevel()
    {
        var duration = Mathf.Clamp(LoadingDuration, MinDuration, MaxDuration);
        var timer = 0f;
        var first = true;
        while (true)
        {
            if (!first)
            {
                if (timer >= 1f)
                {
                    LoadScene();
                    yield break;
                }
                Progressed(timer);
            }
            first = false;
            timer += Time.deltaTime / duration;
            if (LoadingBar is not null) LoadingBar.fillAmount = timer;
            yield return null;
        }
    }
}
