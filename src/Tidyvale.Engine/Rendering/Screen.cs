namespace Tidyvale.Engine.Rendering;

/// <summary>The game picture: always the 1920x1080 reference size; the host letterboxes it into the window.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;
    public static int width => ReferenceWidth;
    public static int height => ReferenceHeight;
    public static int sleepTimeout
    {
        get => Application.ApplicationServices.Current.SleepTimeout;
        set => Application.ApplicationServices.Current.SleepTimeout = value;
    }
}
