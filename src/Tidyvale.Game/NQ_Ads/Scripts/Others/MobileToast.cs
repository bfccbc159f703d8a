using Tidyvale.Platform.World;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The device's short and long toasts, drawn by the host over the game picture (never in a capture). With no
/// game running there is no screen to show one on: nothing is shown and nothing logged. Main thread.
/// </summary>
public static class MobileToast
{
    public static void Show(string message, bool isLong)
    {
        if (GameRuntime.TryCurrent is not { } runtime) return;
        try
        {
            StandInWorld.Of(runtime).Toasts.Show(message, isLong, Time.realtimeSinceStartup);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
