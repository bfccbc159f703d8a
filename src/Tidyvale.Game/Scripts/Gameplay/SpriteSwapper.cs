namespace Tidyvale.Game.Gameplay;

/// <summary>Shows another sprite in an image (the character's expressions, for one).</summary>
public sealed class SpriteSwapper : MonoBehaviour
{
    public Image? image;
    public Sprite? sprite;

    public void Swap() => image!.sprite = sprite;
}
