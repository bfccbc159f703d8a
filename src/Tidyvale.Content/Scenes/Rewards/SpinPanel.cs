using Tidyvale.Game.Rewards;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Content.Scenes.Rewards;

/// <summary>
/// The lucky wheel panel: the prize wheel on the left with its pointer, and on a plate at the right the
/// spins left, the player's coins, the spin button and the way out. It starts hidden; the scene opens it.
/// </summary>
public static class SpinPanel
{
    public const string PanelName = "SpinPanel";
    public const string SpinName = "SpinButton";
    public const string NoSpinName = "NoSpinButton";
    public const string NoThanksName = "NoThanksButton";
    public const string PrizeName = "Prize";

    private const string Art = "Art/Rewards/";
    private const string WheelArt = Art + "PrizeWheel.svg";
    private const string PointerArt = Art + "WheelPointer.svg";
    private const string CoinArt = Art + "Coin.svg";
    private const string PlateArt = "Art/UI/Panel.svg";
    private const string SpinArt = "Art/UI/ButtonCoral.svg";
    private const string NoSpinArt = "Art/UI/ButtonSage.svg";
    private const string NoThanksArt = "Art/UI/ButtonSageSmall.svg";
    private const string SparkleArt = "Art/Props/Sparkle.svg";

    private const int CanvasOrder = 50;
    private static readonly Color TitleColour = Color.FromHex("#C4533F");
    private static readonly Color Backdrop = new(0.23f, 0.16f, 0.13f, 0.85f);
    // The plate's rows from its top: title, spins left, coins, the spin button and, well inside its border, Close.
    private static readonly Vector2 TitleAt = new(0, 265);
    private static readonly Vector2 CounterAt = new(0, 170);
    private static readonly Vector2 CoinAt = new(-50, 80);
    private static readonly Vector2 CoinsAt = new(110, 80);
    private static readonly Vector2 SpinAt = new(0, -60);
    private static readonly Vector2 CloseAt = new(0, -205);
    private static readonly Vector2 WheelAt = new(-330, -40);
    private static readonly Vector2 PointerAt = new(-330, 296);
    private static readonly Vector2 PlateAt = new(450, -40);
    private static readonly Vector2 PlateSize = new(640, 700);
    private static readonly Vector2 PrizeSize = new(400, 180);
    private const float LabelRadius = 205f;

    /// <summary>The wheel's pieces, in their places around it; the weights favour the small prizes.</summary>
    public static readonly PrizePiece[] Pieces =
    [
        new(0, 25f, "10", 10),
        new(1, 12f, "50", 50),
        new(2, 20f, "20", 20),
        new(3, 4f, "150", 150),
        new(4, 25f, "10", 10),
        new(5, 6f, "100", 100),
        new(6, 20f, "20", 20),
        new(7, 2f, "300", 300),
    ];

    /// <summary>
    /// Builds the hidden panel on a canvas of its own, over everything the scene draws (particles included);
    /// <paramref name="close"/> runs when the player leaves it.
    /// </summary>
    public static GameObject Build(Action close)
    {
        var canvas = UiBuilder.Canvas("SpinCanvas", CanvasOrder).transform;
        var screen = UiBuilder.FullScreen(canvas, PanelName, tint: Backdrop);
        // The wheel dims under a prize by fading: over a disc of ink it darkens, instead of letting the scene show through.
        var backing = UiBuilder.Picture(screen.transform, "WheelBacking", WheelAt, WheelArt);
        (backing.color, backing.raycastTarget) = (Palette.Ink, false);
        var wheel = BuildWheel(screen.transform);
        UiBuilder.Picture(screen.transform, "Pointer", PointerAt, PointerArt);

        var plate = UiBuilder.Image(screen.transform, "Plate", PlateAt, PlateSize, PlateArt).transform;
        UiBuilder.Text(plate, "Title", "Lucky wheel", TitleAt, new Vector2(560, 90), 64, TitleColour);
        var counter = UiBuilder.Node(plate, "SpinCounter", CounterAt, new Vector2(560, 80));
        UiBuilder.Text(counter, "SpinsLabel", "Spins left:", new Vector2(-60, 0), new Vector2(320, 80), 48, bold: false, alignment: TextAnchor.MiddleRight);
        var spins = UiBuilder.Text(counter, "Spins", "1", new Vector2(175, 0), new Vector2(120, 80), 56, alignment: TextAnchor.MiddleLeft);
        var coin = UiBuilder.Picture(plate, "Coin", CoinAt, CoinArt);
        var coins = UiBuilder.Text(plate, "Coins", "50", CoinsAt, new Vector2(240, 80), 52, alignment: TextAnchor.MiddleLeft);

        var spin = InkButton(plate, SpinName, "Spin!", SpinAt, new Vector2(360, 120), SpinArt, 60);
        var noSpin = InkButton(plate, NoSpinName, "No spins left", SpinAt, new Vector2(360, 120), NoSpinArt, 44);
        noSpin.interactable = false;
        var noThanks = InkButton(plate, NoThanksName, "Close", CloseAt, new Vector2(240, 96), NoThanksArt, 44);
        noThanks.onClick.AddConfiguredListener(close);

        var panel = screen.gameObject.AddComponent<SpinWheel>();
        (panel.noThanks, panel.spinWheelOn, panel.spinWheelOff, panel.prizeWheel) = (noThanks.gameObject, spin, noSpin, wheel);
        (panel.remainingSpinText, panel.coinsText) = (spins, coins);
        var show = BuildPrize(screen.transform, coin, coins);
        show.wheel = wheel.gameObject.AddComponent<CanvasGroup>();
        panel.won = show.Show;
        spin.onClick.AddConfiguredListener(panel.Spin);
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    // The prize plate pops up over the wheel's middle; its coins fly from there into the counter.
    private static PrizeShow BuildPrize(Transform screen, Image coin, Text coins)
    {
        var prize = UiBuilder.Image(screen, PrizeName, WheelAt, PrizeSize, PlateArt);
        prize.raycastTarget = false;
        UiBuilder.Picture(prize.transform, "PrizeCoin", new Vector2(-100, 0), CoinArt, scale: 1.3f);
        var amount = UiBuilder.Text(prize.transform, "PrizeAmount", "", new Vector2(60, 0), new Vector2(240, 120), 84, TitleColour);
        prize.gameObject.SetActive(false);
        var show = screen.gameObject.AddComponent<PrizeShow>();
        (show.prize, show.prizeText, show.from, show.to, show.counter) = (prize.gameObject, amount, prize.rectTransform, coin.rectTransform, coins);
        (show.coinArt, show.sparkleArt, show.startOffset) = (CoinArt, SparkleArt, new Vector2(0, PrizeSize.Y / 2 + 20));
        (show.winSound, show.coinSound) = (ShellSounds.Clip(ShellSounds.Victory[0]), ShellSounds.Clip("UI/Pop"));
        return show;
    }

    private static PrizeWheel BuildWheel(Transform parent)
    {
        var image = UiBuilder.Picture(parent, "Wheel", WheelAt, WheelArt);
        var wheel = image.gameObject.AddComponent<PrizeWheel>();
        wheel.pieces = Pieces.ToList();
        foreach (var piece in Pieces)
        {
            // Each label sits on its piece and reads outwards, turning with the wheel.
            var angle = wheel.AngleOf(piece.Index);
            var radians = angle * MathF.PI / 180f;
            var at = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * LabelRadius;
            var label = UiBuilder.Text(image.transform, $"Piece{piece.Index}", piece.Label, at, new Vector2(150, 70), 54);
            label.transform.localEulerAngles = new Vector3(0, 0, angle);
        }
        return wheel;
    }

    // Light coral and sage fills take ink labels, so the label reads.
    private static Button InkButton(Transform parent, string name, string label, Vector2 at, Vector2 size, string art, int fontSize)
    {
        var button = UiBuilder.Button(parent, name, label, at, size, art, fontSize);
        button.transform.Find("Label")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        return button;
    }
}
