namespace Tidyvale.Game.Gameplay;

/// <summary>Puts a sprite into an image with a click and a springy grow from flat.</summary>
public sealed class SpriteSetter : MonoBehaviour
{
    private const float GrowSeconds = 0.5f;

    public Image? image;
    public Sprite? sprite;

    public void Set()
    {
        SoundManager.Instance.Click();
        var target = image!;
        target.enabled = true;
        // Finish an earlier grow first, so it cannot snap the image back to full height after the reset below.
        Tweens.Kill(target.transform, true);
        target.transform.localScale = new Vector3(1f, 0f, 1f);
        target.transform.DOScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack);
        target.sprite = sprite;
    }
}
