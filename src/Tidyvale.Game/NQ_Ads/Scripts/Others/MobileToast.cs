using Tidyvale.Platform.World;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>The device's short and long toasts, drawn by the host over the game picture (never in a capture). Main thread.</summary>
public static class MobileToast
{
    public static void Show(string message, bool isLong)
    {
        try
        {
            StandInWorld.Of(GameRuntime.Current).Toasts.Show(message, isLong, Time.realtimeSinceStartup);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
