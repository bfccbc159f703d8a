using Tidyvale.Desktop.Window;
using Tidyvale.Engine;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Tidyvale.Desktop.Input;

/// <summary>
/// Feeds the mouse to the game's pointer, in game-picture pixels (touch screens arrive as the mouse on
/// desktop systems). Positions over the bars fall outside the picture and hit nothing.
/// </summary>
internal static class PointerFeed
{
    public static void Feed(GameRuntime runtime, Letterbox layout) =>
        runtime.Pointer.Feed(layout.WindowToPicture(GetMousePosition(), Screen.ReferenceHeight), IsMouseButtonDown(Raylib_cs.MouseButton.Left));
}
