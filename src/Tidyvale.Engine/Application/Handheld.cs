namespace Tidyvale.Engine.Application;

public static class Handheld
{
    /// <summary>Counted by <see cref="ApplicationServices.VibrationCount"/>; desktops have nothing to buzz.</summary>
    public static void Vibrate() => ApplicationServices.Current.Vibrate();
}
