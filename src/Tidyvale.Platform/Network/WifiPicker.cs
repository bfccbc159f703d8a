namespace Tidyvale.Platform.Network;

/// <summary>
/// The system's Wi-Fi network picker, which an app can open over itself (the no-internet panel's retry does
/// on a phone not set to English). The stand-in only records the openings; a device without the picker
/// (<see cref="Available"/> false) throws, as the platform call would.
/// </summary>
public sealed class WifiPicker
{
    private int _opened;

    /// <summary>The device has a Wi-Fi picker to open.</summary>
    public bool Available { get; set; } = true;

    /// <summary>How often the picker was opened in this run.</summary>
    public int Opened => Volatile.Read(ref _opened);

    /// <summary>Opens the picker over the app (the intent ACTION_PICK_WIFI_NETWORK).</summary>
    public void Open()
    {
        if (!Available) throw new InvalidOperationException("No activity handles android.net.wifi.PICK_WIFI_NETWORK");
        Interlocked.Increment(ref _opened);
    }
}
