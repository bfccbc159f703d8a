namespace Tidyvale.Game.Level_01.Common;

/// <summary>A rotten item's two looks: lifted while held, at rest otherwise.</summary>
public class ItemSpritePair : MonoBehaviour
{
    public Sprite? SpriteUp { get; set; }
    public Sprite? SpriteDown { get; set; }
}
