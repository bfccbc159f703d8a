namespace Tidyvale.Desktop.Rendering;

/// <summary>How the game picture reaches the window (the --drawing option).</summary>
internal enum DrawingMode
{
    /// <summary>Straight into the window at its own size, the 1920x1080 design space mapped by a camera transform.</summary>
    Window,

    /// <summary>
    /// Into a 1920x1080 picture with a picture-sized mask layer, then scaled into the window: the way the game
    /// drew before, kept selectable to measure against.
    /// </summary>
    Picture,
}
