namespace Tidyvale.Game.Gameplay;

/// <summary>Fades a group of images out together; the first fade to end fires <see cref="fadingComplete"/>, once.</summary>
public sealed class FadingImages : MonoBehaviour
{
    public List<Image> fadingImages = new();
    public float duration = 1f;
    public SceneEvent fadingComplete { get; } = new();
    public bool _fadingComplete;

    public void Fade()
    {
        foreach (var image in fadingImages)
            image.DOFade(0f, duration).OnComplete(() =>
            {
                if (_fadingComplete) return;
                _fadingComplete = true;
                fadingComplete.Invoke();
            });
    }
}
