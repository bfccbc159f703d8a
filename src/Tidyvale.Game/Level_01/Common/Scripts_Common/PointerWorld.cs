namespace Tidyvale.Game.Level_01.Common;

/// <summary>The pointer as a world point at depth 0 through the main (orthographic) camera.</summary>
public static class PointerWorld
{
    public static Vector3 Now()
    {
        var screen = Input.mousePosition;
        return Camera.main!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)) with { Z = 0f };
    }
}
