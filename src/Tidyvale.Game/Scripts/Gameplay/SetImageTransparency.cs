/*
 * Turns contact between a tool and matching points into progress on a surface. OnTriggerStay2D
 * filters each contact through Matches, works out the step and passes it to one of five ways of
 * working, chosen by scaleDownImage, transparency and imageCount. The list modes take finished
 * images out of dustingImages until remainingThreashold are left, then finish those together; the
 * single modes watch targetImage and switch off their own collider. Completion is told through
 * events, with onProgress raised on each fading contact. Contact points rely on their place in the
 * hierarchy, since the image to change is found by sibling position.
 */
namespace Tidyvale.Game.Gameplay;

/// <summary>
/// Rubbing on the tool: while it touches contact points of its kind, in every physics step, it fades
/// dirt out, fades a new surface in, or shrinks the touched bits away, and reports when the surface is
/// done. A contact counts only when the other object carries an <see cref="Item"/> of the kind set in
/// both <see cref="source"/> and <see cref="target"/>; a surface whose kind is left at None acts on nothing.
/// </summary>
public sealed class SetImageTransparency : MonoBehaviour
{
    public enum ImageToSet { Single = 0, Multiple = 1 }
    public enum Transparency { Zero = 0, One = 1 }

    private const float FadeInRate = 1.5f;
    /// <summary>
    /// An image counts as done before it is opaque and then jumps to full. At speed 0.5, going from
    /// 0 to 0.7 takes 1.4 s of contact.
    /// </summary>
    private const float FadeInFinished = 0.7f;
    private const float FadeOutFinished = 0.3f;

    public ImageToSet imageCount = ImageToSet.Multiple;
    public Transparency transparency = Transparency.Zero;
    public bool scaleDownImage;
    public bool tempFix;
    /// <summary>
    /// How many images may be left when the surface counts as done. The fading modes compare for
    /// equality, so a list that starts shorter than this does not complete.
    /// </summary>
    public int remainingThreashold;
    public List<Image> dustingImages = new();
    public Transform? itemIndicators;
    public Image? targetImage;
    public Transform? itemIndicator;
    public Image? imageTransparencyToOne;
    public Image? setColorZero;
    public CollisionManger.ToolType source;
    public CollisionManger.ToolType target;
    public bool useRandom;
    public AudioClip? randomAudioClip;
    public ToolsSound soundType = ToolsSound.Dusting;
    /// <summary>
    /// Alpha per second when fading, but the length of the tween in seconds when shrinking, so a
    /// higher value fades faster and shrinks slower.
    /// </summary>
    public float speed = 0.5f;
    public bool destroy;

    public SceneEvent onProgress { get; } = new();
    public SceneEvent colliderCollide { get; } = new();
    public SceneEvent colliderNotCollide { get; } = new();
    public SceneEvent imageScaleDownComplete { get; } = new();
    public SceneEvent imagesTransparencyZeroCompleted { get; } = new();
    public SceneEvent imageTransparencyOneCompleted { get; } = new();

    /// <summary>
    /// Set by the first shrink that completes the surface, so tweens still running cannot raise the
    /// event again.
    /// </summary>
    public bool imageScalingComplete;

    // The indicators in list order, taken once, so removing one never shifts which indicator belongs to which image.
    private readonly List<Transform> _indicators = new();

    protected override void Awake()
    {
        if (itemIndicators is null) return;
        for (var i = 0; i < itemIndicators.childCount; i++) _indicators.Add(itemIndicators.GetChild(i));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Matches(other)) colliderCollide.Invoke();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Matches(other)) colliderNotCollide.Invoke();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!Matches(other)) return;
        // A finished single surface has switched its collider off; a contact reported in the same step is late.
        if (imageCount == ImageToSet.Single && GetComponent<Collider2D>() is { enabled: false }) return;
        // At speed 0.5 a frame of 0.02 s gives 0.01 alpha. Each touching point makes its own call,
        // so several points on one image add up.
        var step = speed * Time.deltaTime;
        // Shrinking wins over the other settings: transparency and imageCount are not looked at
        // when it is on.
        if (scaleDownImage) Shrink(other, step);
        else if (transparency == Transparency.One && imageCount == ImageToSet.Multiple) FadeInMultiple(other, step);
        else if (transparency == Transparency.One) FadeInSingle(other, step);
        else if (imageCount == ImageToSet.Multiple) FadeOutMultiple(other, step);
        else FadeOutSingle(other, step);
    }

    private bool Matches(Collider2D other)
    {
        // Both kinds must be set and equal before the other object is examined at all.
        if (source == CollisionManger.ToolType.None || source != target) return false;
        return other.GetComponent<Item>() is { } item && item.toolType == source;
    }

    private void Shrink(Collider2D point, float step)
    {
        PlaySound();
        // Each point works once: with its collider off it reports no further contact, so its
        // tweens are not started again.
        point.enabled = false;
        if (setColorZero is not null) AddAlpha(setColorZero, -step);
        var parent = point.transform.parent!;
        if (tempFix)
        {
            var own = point.transform.GetSiblingIndex();
            // Shrinks the siblings listed before the point: a point at index 3 takes 0, 1 and 2,
            // and one at index 0 takes nothing. Each of them needs an Image.
            for (var i = 0; i < own; i++) ShrinkAway(ImageOf(parent.GetChild(i)));
        }
        else
        {
            ShrinkAway(ImageOf(parent.GetChild(0)));
        }
    }

    private void ShrinkAway(Image image) =>
        image.transform.DOScale(Vector3.Zero, speed).OnComplete(() =>
        {
            dustingImages.Remove(image);
            // With 5 images and a threshold of 2, the third finished tween leaves 2; those are
            // switched off and the event is raised.
            if (dustingImages.Count > remainingThreashold || imageScalingComplete) return;
            foreach (var rest in dustingImages) rest.enabled = false;
            dustingImages.Clear();
            imageScalingComplete = true;
            imageScaleDownComplete.Invoke();
            CustomLogging.Log("scale", this);
        });

    private void FadeInMultiple(Collider2D point, float step)
    {
        PlaySound();
        AddAlpha(FirstImageBeside(point), step);
        if (setColorZero is not null) AddAlpha(setColorZero, -step);
        for (var i = 0; i < dustingImages.Count; i++)
        {
            var image = dustingImages[i];
            if (image.color.a >= FadeInFinished)
            {
                // White also removes any tint, not only the missing alpha.
                if (destroy) Destroy(image.gameObject);
                else image.color = Color.white;
                RemoveAt(i);
            }
            // Checked for each image walked, removed or not. Clearing the list ends the loop, and
            // later contacts find nothing to walk, so completion is raised once.
            if (dustingImages.Count != remainingThreashold) continue;
            foreach (var rest in dustingImages) rest.color = rest.color with { a = 1f };
            dustingImages.Clear();
            imageTransparencyOneCompleted.Invoke();
        }
        onProgress.Invoke();
    }

    private void FadeInSingle(Collider2D point, float step)
    {
        PlaySound();
        AddAlpha(FirstImageBeside(point), step);
        if (setColorZero is not null) AddAlpha(setColorZero, -step);
        // Rubbing fades the parent's first child while completion is read from targetImage, so the
        // scene has to point targetImage at that child.
        if (targetImage!.color.a >= 1f)
        {
            // Off before the event, so another contact in the same physics step is turned away by
            // OnTriggerStay2D.
            GetComponent<Collider2D>()!.enabled = false;
            imageTransparencyOneCompleted.Invoke();
            if (itemIndicator is not null) Destroy(itemIndicator.gameObject);
        }
        onProgress.Invoke();
    }

    private void FadeOutMultiple(Collider2D point, float step)
    {
        PlaySound();
        if (tempFix)
        {
            var parent = point.transform.parent!;
            var own = point.transform.GetSiblingIndex();
            for (var i = 0; i < own; i++) AddAlpha(ImageOf(parent.GetChild(i)), -step);
        }
        else
        {
            // Without tempFix the touched point is itself the dirt and must carry the Image.
            AddAlpha(ImageOf(point.transform), -step);
        }
        for (var i = 0; i < dustingImages.Count; i++)
        {
            var image = dustingImages[i];
            // Dirt vanishes at 0.3 instead of fading out fully; from 1 at speed 0.5 that is 1.4 s
            // of rubbing.
            if (image.color.a <= FadeOutFinished)
            {
                image.enabled = false;
                if (destroy) Destroy(image.gameObject);
                RemoveAt(i);
            }
            if (dustingImages.Count != remainingThreashold) continue;
            foreach (var rest in dustingImages) rest.enabled = false;
            dustingImages.Clear();
            CustomLogging.Log("Zero", this);
            SoundManager.Instance.StopToolSound();
            imagesTransparencyZeroCompleted.Invoke();
        }
        if (imageTransparencyToOne is not null)
        {
            // The clean layer rises at its own rate, whatever speed is: 0.03 for a 0.02 s frame.
            // In this mode setColorZero fades only alongside it.
            var fadeIn = FadeInRate * Time.deltaTime;
            AddAlpha(imageTransparencyToOne, fadeIn);
            if (setColorZero is not null) AddAlpha(setColorZero, -fadeIn);
        }
        onProgress.Invoke();
    }

    private void FadeOutSingle(Collider2D point, float step)
    {
        PlaySound();
        AddAlpha(FirstImageBeside(point), -step);
        // Unlike the list mode, this waits for alpha 0, and it leaves the image enabled.
        if (targetImage!.color.a <= 0f)
        {
            GetComponent<Collider2D>()!.enabled = false;
            imagesTransparencyZeroCompleted.Invoke();
        }
        onProgress.Invoke();
    }

    /// <summary>Removes a finished list image and its indicator; the walk goes on at the next index.</summary>
    private void RemoveAt(int index)
    {
        dustingImages.RemoveAt(index);
        // There may be fewer indicators than images; an image without one is just removed. Taking
        // both out at the same index keeps the two lists paired.
        if (itemIndicators is null || index >= _indicators.Count) return;
        var indicator = _indicators[index];
        _indicators.RemoveAt(index);
        // The indicator may already have been destroyed elsewhere, while its entry stayed in the
        // list.
        if (indicator.IsAlive) Destroy(indicator.gameObject);
    }

    private void PlaySound()
    {
        // The clip has to be assigned when useRandom is on.
        if (useRandom) SoundManager.Instance.PlayOneShotTool(randomAudioClip!, true);
        else SoundManager.Instance.PlayOneShotTool(soundType, true);
    }

    private static Image FirstImageBeside(Collider2D point) => ImageOf(point.transform.parent!.GetChild(0));

    /// <summary>
    /// Throws with the object's name, so a wrongly built hierarchy shows up at the first contact.
    /// </summary>
    private static Image ImageOf(Transform t) =>
        t.gameObject.GetComponent<Image>() ?? throw new InvalidOperationException($"{t.name} has no image to fade");

    /// <summary>
    /// Does no clamping of its own, which is why callers test with &gt;= and &lt;= and not for an
    /// exact alpha.
    /// </summary>
    private static void AddAlpha(Image image, float delta) => image.color = image.color with { a = image.color.a + delta };
}
