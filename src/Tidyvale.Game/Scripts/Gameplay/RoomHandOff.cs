using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The hand-off a room controller makes between its work areas: the popup with a continuation and an
/// interstitial request, a continuation that waits for the transition bar, the real-time pause before an
/// area's popup, and the screenshot of the untouched room.
/// </summary>
public static class RoomHandOff
{
    /// <summary>
    /// Opens the room's popup; its Continue runs <paramref name="afterPopup"/> and asks for an interstitial.
    /// Continuations still waiting on the transition bar stay attached: they run when their bar is full, so a
    /// popup continued while a bar fills never strands the area.
    /// </summary>
    public static void ShowPopup(string message, Action? afterPopup)
    {
        Popup.SetText(message);
        Popup.Instance!.afterClickAction.AddListener(() =>
        {
            afterPopup?.Invoke();
            AdsManager.instance?.ShowAdmobInterstitial();
        });
    }

    /// <summary>Runs once when the bar is next full; the listener takes itself off when it runs.</summary>
    public static void WhenBarIsFull(FillAmount bar, Action whenFull)
    {
        Action? listener = null;
        listener = () =>
        {
            bar.onComplete.RemoveListener(listener!);
            whenFull();
        };
        bar.onComplete.AddListener(listener);
    }

    /// <summary>A pause in real time that ends with its owner, so it never outlives the scene.</summary>
    public static void AfterPause(GameObject owner, float seconds, Action next) =>
        Tweens.DelayedCall(seconds, next, ignoreTimeScale: true).SetOwner(owner);

    /// <summary>The untouched room, as drawn at the end of the current frame, saved under the data folder; gives the path at once.</summary>
    public static string TakeScreenshot(MonoBehaviour owner, string fileName)
    {
        var path = System.IO.Path.Combine(Application.persistentDataPath, fileName);
        owner.StartCoroutine(Capture(path));
        return path;
    }

    private static IEnumerator Capture(string path)
    {
        yield return new WaitForEndOfFrame();
        BeforePicture.SaveScreen(path);
    }

    /// <summary>Stores where the room leads on (the level's own unlock too), and logs the value read back.</summary>
    public static void UnlockNextMode(int value)
    {
        // Saves the level's own unlock too, so leaving for another room before the list opens loses nothing.
        LevelProgress.LeadOnTo(value);
        Debug.Log("UnlockNextMode : " + PlayerPrefs.GetInt(BedRoomController.UnlockNextModeKey));
    }
}
