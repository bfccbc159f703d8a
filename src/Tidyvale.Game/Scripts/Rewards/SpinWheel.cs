namespace Tidyvale.Game.Rewards;

/// <summary>
/// The spin panel around the prize wheel: it offers the spins left, pulses the spin button while one is
/// left, spends one spin per turn and pays the landed piece's amount in coins.
/// </summary>
public sealed class SpinWheel : MonoBehaviour
{
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.5f;

    public GameObject? noThanks { get; set; }
    public Button? spinWheelOn { get; set; }
    public Button? spinWheelOff { get; set; }
    public PrizeWheel? prizeWheel { get; set; }

    /// <summary>The spins left; its parent is the counter panel, hidden while the wheel turns.</summary>
    public Text? remainingSpinText { get; set; }

    /// <summary>Shows the player's coins, so a win is seen; optional.</summary>
    public Text? coinsText { get; set; }

    /// <summary>Runs once a spin has paid its piece, with the balance before it, so the scene can show the win.</summary>
    public Action<PrizePiece, int>? won { get; set; }

    protected override void OnEnable() => SpinPanelOpen();

    protected override void OnDisable() => StopPulse();

    protected override void Start()
    {
        ShowCounts();
        prizeWheel!.SetSpinEndCallback(SpinEnd);
    }

    public void SpinPanelOpen()
    {
        var on = spinWheelOn!;
        if (GlobalValues.TotalSpin <= 0)
        {
            StopPulse();
            on.gameObject.SetActive(false);
            spinWheelOff!.gameObject.SetActive(true);
            return;
        }
        on.gameObject.SetActive(true);
        on.interactable = true;
        spinWheelOff!.gameObject.SetActive(false);
        Pulse();
    }

    /// <summary>The spin button. Without a spin left, or while the wheel turns, it only shows the no-spin state.</summary>
    public void Spin()
    {
        var wheel = prizeWheel!;
        if (wheel.isSpinning) return;
        StopPulse();
        if (GlobalValues.TotalSpin <= 0)
        {
            SpinPanelOpen();
            return;
        }
        noThanks!.SetActive(false);
        CounterPanel?.SetActive(false);
        spinWheelOn!.interactable = false;
        if (!wheel.Spin()) SpinPanelOpen();
    }

    private void SpinEnd(PrizePiece piece)
    {
        SoundManager.Instance.PlayOneShotTool(ToolsSound.Dusting, false);
        var spins = GlobalValues.TotalSpin;
        var coinsBefore = GlobalValues.TotalCoins;
        var paid = spins >= 1;
        if (paid)
        {
            GlobalValues.TotalSpin = spins - 1;
            GlobalValues.TotalCoins = coinsBefore + piece.Amount;
            PlayerPrefs.Save();
        }
        SpinPanelOpen();
        ShowCounts();
        if (paid) won?.Invoke(piece, coinsBefore);
        noThanks!.SetActive(true);
        CounterPanel?.SetActive(true);
        Debug.Log("Spin end :");
        Debug.Log("Index   : " + piece.Index);
        Debug.Log("Chance  : " + piece.Chance);
        Debug.Log("Label   : " + piece.Label);
        Debug.Log("Amount  : " + piece.Amount);
    }

    private GameObject? CounterPanel => remainingSpinText!.transform.parent?.gameObject;

    private void ShowCounts()
    {
        remainingSpinText!.text = GlobalValues.TotalSpin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (coinsText is not null) coinsText.text = GlobalValues.TotalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // One pulse at a time: the panel opens on every enable and after every spin.
    private void Pulse()
    {
        var button = spinWheelOn!.transform;
        StopPulse();
        button.DOScale(Vector3.One * PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    private void StopPulse()
    {
        if (spinWheelOn is not { IsAlive: true } on) return;
        Tweens.Kill(on.transform);
        on.transform.localScale = Vector3.One;
    }
}
