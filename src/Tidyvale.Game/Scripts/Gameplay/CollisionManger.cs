namespace Tidyvale.Game.Gameplay;

/// <summary>Holds the tool kinds that tags compare and the directions the kitchen's markers carry.</summary>
public sealed class CollisionManger : MonoBehaviour
{
    /// <summary>The fixed list of tool kinds; the values are stored on scene objects, so they never move.</summary>
    public enum ToolType
    {
        None = 0,
        Web = 1,
        WoodenBlock = 2,
        WaterSpray = 3,
        Plier = 4,
        Sack = 5,
        Travel = 6,
        Wall = 7,
        Pipe = 8,
        Screw = 9,
        FloorWood = 10,
        MosquitoSpray = 11,
        Flush = 12,
        Tweezer = 13,
        Chemical = 14,
        Scoop = 15,
        SinkHole = 16,
        Cleaner = 17,
        HandCleaner = 18,
        Brush = 19,
        Soap = 20,
        Trovel = 21,
        FireExtinguisher = 22,
        Grinder = 23,
    }

    public enum ToolDirection
    {
        None = 0,
        Left = 1,
        Right = 2,
    }
}
