namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Opens the privacy-policy page and always says so on screen with its address, so a player whose device opens no
/// browser still learns where the policy is.
/// </summary>
public static class PolicyPage
{
    public static string Opening(string address) => $"Opening the privacy policy: {address}";
    public static string NoBrowser(string address) => $"No browser could open. The privacy policy is at {address}";

    public static void Open(string address)
    {
        if (Application.OpenURL(address)) MobileToast.Show(Opening(address), false);
        else MobileToast.Show(NoBrowser(address), true);
    }
}
