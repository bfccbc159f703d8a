namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The connectivity poll the facade ticks after every frame: a little over every 2 seconds of real time
/// (the first test a little over 3 seconds after the first frame, the timer starting at -1) it compares
/// the device's reachability with the last one seen and reports only changes. It starts online, so a device
/// that starts offline is reported at the first test.
/// </summary>
public sealed class NQ_CheckInternet
{
    public Action<bool>? statusChanged;
    public float timer = -1f;
    public bool status = true;

    public void SetCallback(Action<bool>? onStatusChange) => statusChanged = onStatusChange;

    public void CheckInternet()
    {
        timer += Time.unscaledDeltaTime;
        if (timer <= 2f) return;
        timer = 0f;
        var online = AdConstants.InternetAvailable;
        if (online == status) return;
        status = online;
        statusChanged?.Invoke(online);
    }
}
