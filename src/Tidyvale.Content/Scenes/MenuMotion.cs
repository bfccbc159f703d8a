namespace Tidyvale.Content.Scenes;

/// <summary>
/// What keeps the menus alive: buttons and cards rise into place one after another, a prop or the title
/// idles, and every press punches. Entries move and fade only (never scale), so a button can be pressed
/// while it is still arriving.
/// </summary>
public static class MenuMotion
{
    public const float EnterSeconds = 0.35f;
    public const float EnterDelay = 0.1f;
    public const float EnterStep = 0.07f;
    private static readonly Vector3 EnterFrom = new(0, -60, 0);

    /// <summary>Each item rises from a little below and fades in, the next a moment after the one before.</summary>
    public static void EnterStaggered(params Component[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var t = items[i].transform;
            var home = t.localPosition;
            t.localPosition = home + EnterFrom;
            var delay = EnterDelay + EnterStep * i;
            t.DOLocalMove(home, EnterSeconds).SetEase(Ease.OutBack).SetDelay(delay);
            var group = t.gameObject.GetComponent<CanvasGroup>() ?? t.gameObject.AddComponent<CanvasGroup>();
            group.alpha = 0f;
            group.DOFade(1f, EnterSeconds).SetDelay(delay);
        }
    }

    /// <summary>A gentle bob up and down, for ever.</summary>
    public static void Bob(Component item, float height, float seconds)
    {
        var t = item.transform;
        t.DOLocalMove(t.localPosition + new Vector3(0, height, 0), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A slow drift sideways and back, for ever.</summary>
    public static void Drift(Component item, float distance, float seconds)
    {
        var t = item.transform;
        t.DOLocalMove(t.localPosition + new Vector3(distance, 0, 0), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A slow turn and back (a sun's rays), for ever.</summary>
    public static void Sway(Component item, float degrees, float seconds)
    {
        var t = item.transform;
        t.DOLocalRotate(degrees, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Every button given punches when pressed.</summary>
    public static void PunchOnPress(params Button[] buttons)
    {
        foreach (var b in buttons) b.gameObject.AddComponent<PressPunch>();
    }
}
