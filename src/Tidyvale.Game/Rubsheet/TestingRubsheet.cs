/// <summary>
/// A debug harness for a surface: after its first frame it hides the whole picture and turns the surface to
/// bringing it back; <see cref="SwapTexture"/> (the key A of the harness) loads a new mask texture, hides
/// the picture again and shows a new sprite.
/// </summary>
public sealed class TestingRubsheet : MonoBehaviour
{
    public RubsheetManager? rubsheetManager;
    public Texture2D? newTexture;
    public Sprite? newSprite;
    public Image? image;

    protected override void Start() => StartCoroutine(FillAfterFirstFrame());

    public void SwapTexture()
    {
        if (rubsheetManager?.Card is not { } card || newTexture is null) return;
        card.SetScratchTexture(newTexture);
        card.FillInstantly();
        if (image is not null) image.sprite = newSprite;
    }

    private IEnumerator FillAfterFirstFrame()
    {
        yield return new WaitForEndOfFrame();
        if (rubsheetManager?.Card is not { } card) yield break;
        card.FillInstantly();
        card.Mode = Rubsheet.ScratchMode.Restore;
    }
}
