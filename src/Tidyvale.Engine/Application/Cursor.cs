namespace Tidyvale.Engine.Application;

public static class Cursor
{
    /// <summary>Whether the host shows the mouse cursor over the game.</summary>
    public static bool visible
    {
        get => ApplicationServices.Current.CursorVisible;
        set => ApplicationServices.Current.CursorVisible = value;
    }
}
