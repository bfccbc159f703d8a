namespace Tidyvale.Game.Gameplay;

/// <summary>
/// Rubbing on the tool, image by image: each touched image of the right kind fades every frame while the
/// tool stays on it, and keeps the alpha it reached when the tool leaves. The rubbing loop plays while the
/// tool touches at least one such image, and stops when it leaves the last, when the surface is done or
/// when the tool is put away (a loop of another sound on the shared source is left alone). When the list
/// of images still to finish runs empty the surface fires its completion, once.
/// </summary>
public sealed class FadeInOrFadeOut : MonoBehaviour
{
    public enum Transparency { None = 0, One = 1, Zero = 2 }

    private const float FadeInFinished = 0.95f;
    private const float FadeOutFinished = 0.1f;

    public CollisionManger.ToolType collisionType;
    public Transparency fadeMode;
    public ToolsSound soundType;
    public float fadeSpeed;
    public List<Image> dustingImages = new();

    /// <summary>True while the tool touches at least one image of its kind.</summary>
    public bool isFading;

    public SceneEvent colliderCollide { get; } = new();
    public SceneEvent colliderNotCollide { get; } = new();
    public SceneEvent imageTransparencyOneCompleted { get; } = new();
    public SceneEvent imagesTransparencyZeroCompleted { get; } = new();

    // Each image fades only while the tool is on that image, so leaving one never stops or starts another.
    private readonly HashSet<Image> _touching = new();
    private readonly HashSet<Image> _fading = new();
    private bool _completed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var image = other.GetComponent<Image>();
        if (image is null || !Matches(other)) return;
        colliderCollide.Invoke();
        CustomLogging.Log("Enter", this);
        _touching.Add(image);
        isFading = true;
        SoundManager.Instance.PlayLoopSource(soundType);
        if (fadeMode != Transparency.None && _fading.Add(image)) StartCoroutine(Fade(image, fadeMode == Transparency.One));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!Matches(other)) return;
        colliderNotCollide.Invoke();
        CustomLogging.Log("Exit", this);
        if (other.GetComponent<Image>() is { } image) _touching.Remove(image);
        isFading = _touching.Count > 0;
        if (!isFading) StopOwnLoop();
    }

    protected override void OnDisable()
    {
        // Routines end with the tool; a hidden tool must not leave its rubbing loop playing.
        _fading.Clear();
        _touching.Clear();
        if (!isFading) return;
        isFading = false;
        StopOwnLoop();
    }

    /// <summary>Stops the shared loop source only while it carries this surface's rubbing sound.</summary>
    private void StopOwnLoop()
    {
        var sound = SoundManager.Instance;
        if (sound.loopAudioSource?.clip is { } playing && playing == sound.GetClip(soundType)) sound.StopLoopAudioSource();
    }

    private bool Matches(Collider2D other) =>
        collisionType != CollisionManger.ToolType.None && other.GetComponent<Item>() is { } item && item.toolType == collisionType;

    private IEnumerator Fade(Image image, bool fadeIn)
    {
        var color = image.color;
        while (_touching.Contains(image) && (fadeIn ? color.a < 1f : color.a > 0f))
        {
            var step = fadeSpeed * Time.deltaTime;
            color = color with { a = color.a + (fadeIn ? step : -step) };
            image.color = color;
            yield return null;
        }
        _fading.Remove(image);
        if (fadeIn ? color.a >= FadeInFinished : color.a <= FadeOutFinished)
        {
            if (image.GetComponent<Collider2D>() is { } collider) collider.enabled = false;
            dustingImages.Remove(image);
        }
        if (dustingImages.Count > 0 || _completed) yield break;
        _completed = true;
        // Stopped before the listeners run, so a loop they start for the next step keeps playing.
        StopOwnLoop();
        if (fadeIn) imageTransparencyOneCompleted.Invoke();
        else imagesTransparencyZeroCompleted.Invoke();
    }
}
