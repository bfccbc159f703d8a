/*
 * Tests the prize wheel's draw and motion, and the panel that spends stored spins and pays coins.
 * Build puts both together in an empty scene and must run first in a test, since it sets _panel
 * and _wheel. Spins are started on the wheel itself or through the panel, frames run until
 * isSpinning drops, and the result is read from the wheel's angle, the buttons or the stored
 * totals. Only spins through the panel are checked against spin count and coins.
 */
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Rewards;
using GameRandom = Tidyvale.Engine.Mathematics.Random;

namespace Tidyvale.Game.Tests.Rewards;

public sealed class SpinWheelTests : IDisposable
{
    private const string Scene = "Test/Spin";
    private readonly GameWorld _world = new(() => new SceneCatalog().Add(Scene, static () => { }));
    private SpinWheel _panel = null!;
    private PrizeWheel _wheel = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Piece i pays (i + 1) * 10 coins, so four weights give prizes of 10, 20, 30 and 40. With
    /// storedSpins null the key stays unwritten, as on a fresh install.
    /// </summary>
    private void Build(float[] weights, float spinSeconds = 2f, int? storedSpins = null)
    {
        _world.Runtime.Start(Scene);
        if (storedSpins is { } s) PlayerPrefs.SetInt(GlobalValues.TotalSpinKey, s);
        SoundRig.Build();
        var root = Scenes.Ui("SpinPanel");
        // The root stays off while the fields below are filled in, so the panel first becomes
        // active with its references set.
        root.SetActive(false);
        var wheelObject = new GameObject("Wheel", root.transform, ui: true);
        _wheel = wheelObject.AddComponent<PrizeWheel>();
        _wheel.pieces = weights.Select((w, i) => new PrizePiece(i, w, $"{(i + 1) * 10} coins", (i + 1) * 10)).ToList();
        _wheel.spinSeconds = spinSeconds;
        // The text gets a parent of its own because a spin hides that parent, which the fresh
        // install test checks.
        var counter = new GameObject("Counter", root.transform, ui: true);
        _panel = root.AddComponent<SpinWheel>();
        _panel.noThanks = new GameObject("NoThanks", root.transform, ui: true);
        _panel.spinWheelOn = new GameObject("SpinOn", root.transform, ui: true).AddComponent<Button>();
        _panel.spinWheelOff = new GameObject("SpinOff", root.transform, ui: true).AddComponent<Button>();
        _panel.prizeWheel = _wheel;
        _panel.remainingSpinText = new GameObject("Spins", counter.transform, ui: true).AddComponent<Text>();
        root.SetActive(true);
        _world.Step();
    }

    private GameObject On => _panel.spinWheelOn!.gameObject;
    private GameObject Off => _panel.spinWheelOff!.gameObject;

    // The piece under the pointer at the top, from the wheel's angle alone.
    private int PieceUnderPointer()
    {
        var slice = 360f / _wheel.pieces.Count;
        // A piece comes under the pointer when the wheel has turned by the opposite of its angle,
        // hence the minus. The two remainders fold the result into 0 to 360: Z = 90 gives -90,
        // then 270, which is piece 3 of four.
        var onWheel = ((-_wheel.transform.localEulerAngles.Z % 360f) + 360f) % 360f;
        // Pieces are centred on multiples of the slice, so the last half slice belongs to piece 0:
        // with four pieces, 350 / 90 rounds to 4, and the remainder makes it 0.
        return (int)MathF.Round(onWheel / slice) % _wheel.pieces.Count;
    }

    public static TheoryData<int, float[]> Draws => new()
    {
        { 1, [1f, 1f, 1f, 1f] },
        { 7, [5f, 3f, 1f, 1f] },
        { 42, [0.5f, 0f, 2f, 1.5f, 4f, 2f] },
        { 2024, [10f, 1f] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void ManySpins_LandOnEachPieceInProportionToItsWeight_AndOnThePieceTheyReport(int seed, float[] weights)
    {
        const int spins = 3000;
        const float tolerance = 0.03f;
        // Such a short spin ends well within the ten frames allowed below, which keeps 3000 of
        // them affordable.
        Build(weights, spinSeconds: 0.01f);
        var landed = new int[weights.Length];
        var mismatched = 0;
        // Set once, this serves all the spins. It compares the reported piece with the angle at
        // that moment, so the wheel must already stand at its final angle when it calls back.
        _wheel.SetSpinEndCallback(p =>
        {
            landed[p.Index]++;
            if (PieceUnderPointer() != p.Index) mismatched++;
        });
        // Seeded after Build, so that random numbers drawn during the set-up cannot shift the
        // sequence.
        GameRandom.InitState(seed);

        for (var i = 0; i < spins; i++)
        {
            Assert.True(_wheel.Spin());
            _world.Runtime.RunUntil(() => !_wheel.isSpinning, maxFrames: 10);
        }

        Assert.Equal(0, mismatched);
        // Weights need not add up to 1: in 5, 3, 1, 1 the first has a share of 5 / 10, so 0.47 to
        // 0.53 of the spins may land there, about 1410 to 1590 of 3000.
        var total = weights.Sum();
        for (var i = 0; i < weights.Length; i++)
            Assert.InRange(landed[i] / (float)spins, weights[i] / total - tolerance, weights[i] / total + tolerance);
    }

    [Fact]
    public void ASpin_TurnsSeveralTimes_AndSlowsDownOntoItsPiece()
    {
        Build([1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f], spinSeconds: 2f);
        var angles = new List<float>();
        _wheel.Spin();
        for (var f = 0; f < 120; f++)
        {
            _world.Step();
            angles.Add(_wheel.transform.localEulerAngles.Z);
        }
        // Both differences span ten frames, so they compare speed near the start with speed near
        // the end.
        var early = MathF.Abs(angles[10] - angles[0]);
        var late = MathF.Abs(angles[^12] - angles[^22]);
        Assert.True(early > 4 * late, $"early {early}, late {late}");
        // This relies on Z running on past 360 instead of folding at each turn: the difference
        // must exceed 1439 degrees, four turns less one degree of slack.
        Assert.True(MathF.Abs(angles[^2] - angles[0]) > 4 * 360f - 1f);
    }

    [Fact]
    public void AFreshInstall_HasOneSpin_WhichPaysItsPiece_ThenOffersNone()
    {
        // A single piece makes the prize certain: 10 coins.
        Build([1f], spinSeconds: 0.5f);
        Assert.True(On.activeSelf);
        Assert.False(Off.activeSelf);
        Assert.True(Tweens.IsTweening(On.transform));
        Assert.Equal("1", _panel.remainingSpinText!.text);

        _panel.Spin();
        // The second call comes while the wheel is turning and must not count: the totals below
        // show one spin spent and one prize paid.
        _panel.Spin();
        Assert.False(_panel.noThanks!.activeSelf);
        Assert.False(_panel.remainingSpinText.transform.parent!.gameObject.activeSelf);
        _world.Runtime.RunUntil(() => !_wheel.isSpinning);
        _world.Step();

        Assert.Equal(0, _world.StoreOnDisk().GetInt(GlobalValues.TotalSpinKey, -99));
        Assert.Equal(50 + 10, GlobalValues.TotalCoins);
        Assert.Equal("0", _panel.remainingSpinText.text);
        Assert.False(On.activeSelf);
        Assert.True(Off.activeSelf);
        Assert.True(_panel.noThanks.activeSelf);
        Assert.True(GameWorld.Logged(LogLevel.Info, "Amount  : 10"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void WithNoSpinLeft_TheSpinButtonIsHidden_AndASpinTurnsNothing(int stored)
    {
        // A stored -3 offers no spin, just like 0, but it is kept as it stands and not raised to
        // 0.
        Build([1f, 1f], storedSpins: stored);
        Assert.False(On.activeSelf);
        Assert.True(Off.activeSelf);

        _panel.Spin();
        _world.Step();

        Assert.False(_wheel.isSpinning);
        Assert.Equal(stored, GlobalValues.TotalSpin);
        Assert.Equal(50, GlobalValues.TotalCoins);
    }

    [Fact]
    public void ASpinEndingWhenTheStoredCountIsNegative_LeavesItUnchanged_AndPaysNothing()
    {
        Build([1f, 1f], spinSeconds: 0.5f);
        _panel.Spin();
        // Overwritten in mid-spin, after the spin was granted, so the end of the spin meets -3. It
        // must then neither count down to -4 nor pay.
        GlobalValues.TotalSpin = -3;
        _world.Runtime.RunUntil(() => !_wheel.isSpinning);
        _world.Step();

        Assert.Equal(-3, GlobalValues.TotalSpin);
        Assert.Equal(50, GlobalValues.TotalCoins);
        Assert.Equal("-3", _panel.remainingSpinText!.text);
        Assert.True(Off.activeSelf);
    }

    [Fact]
    public void OpeningThePanelAgainAndAgain_KeepsOnePulse()
    {
        Build([1f], storedSpins: 3);
        for (var i = 0; i < 3; i++)
        {
            _panel.gameObject.SetActive(false);
            _world.Step();
            // Closing has to put the scale back to one, or a pulse cut off halfway would leave the
            // button at a wrong size.
            Assert.Equal(Vector3.One, On.transform.localScale);
            _panel.gameObject.SetActive(true);
            _world.Step(5);
        }
        _panel.SpinPanelOpen();
        _panel.SpinPanelOpen();
        _world.Step();

        // Kill returns how many tweens it ended, so 1 shows that neither reopening nor repeated
        // SpinPanelOpen calls stacked a second pulse.
        Assert.Equal(1, Tweens.Kill(On.transform));
    }
}
