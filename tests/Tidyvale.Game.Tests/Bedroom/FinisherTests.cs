using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Bedroom;

/// <summary>
/// Each area's finisher, in the real bedroom: the repaired area shows the sprites of the player's choices, and
/// the old look is gone. One table: an area, the choices made, what each choice must show, what must hold after.
/// </summary>
public sealed class FinisherTests : IDisposable
{
    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>An area's finisher: set the choices, finish, then each chosen sprite with the picture that must show it.</summary>
    private sealed record Finisher(
        Action<BedRoomController, int[]> Choose,
        Action<BedRoomController> Finish,
        Func<BedRoomController, int[], (Sprite chosen, Sprite? shown)[]> Shows,
        Func<BedRoomController, bool> Repaired);

    private static readonly Dictionary<string, Finisher> Finishers = new()
    {
        ["window"] = new(
            (r, c) => (r.currentSelectedCurtain, r.currentSelectedWindowPaint) = (c[0], c[1]),
            r => r.SetWindow(),
            (r, c) => [(r.leftCurtain[c[0]], r.leftCurtainImg!.sprite), (r.rightCurtain[c[0]], r.rightCurtainImg!.sprite),
                (r.rodCurtain[c[0]], r.rodCurtainImg!.sprite), (r.woodenFrame[c[1]], r.woodenFrameImg!.sprite)],
            r => !r.brokenWindowImg!.enabled && r.cleanWindow!.activeSelf),
        ["sofa"] = new(
            (r, c) => (r.currentSelectedSofaPaint, r.currentSelectedPet, r.currentSelectedPillow) = (c[0], c[1], c[2]),
            r => r.SetSofa(),
            (r, c) => [(r.sofaSprites[c[0]], r.sofaImg!.sprite), (r.petSprites[c[1]], r.petImg!.sprite), (r.pillowSprites[c[2]], r.pillowImg!.sprite)],
            r => r.petImg!.enabled && r.pillowImg!.enabled && !r.cracks!.activeSelf),
        ["wall"] = new(
            (r, c) => r.currentSelectedWallPaint = c[0],
            r => r.SetWall(),
            (r, c) => [(r.cleanWallSprites[c[0]], r.repairWallBg!.sprite)],
            r => r.repairWallBg!.gameObject.activeSelf && !(r.mudWall!.activeSelf || r.webWall!.activeSelf || r.wallImage!.activeSelf)),
        // The floor's end also cheers the character up: its resting picture turns into the happy one.
        ["floor"] = new(
            (r, c) => r.currentSelectedFloorPaint = c[0],
            r => r.SetFloor(),
            (r, c) => [(r.cleanFloorSprites[c[0]], r.cleanFloor!.sprite), (r.characterSpriteSetter[0].sprite!, r.characterSpriteSetter[0].image!.sprite)],
            r => r.cleanFloor!.gameObject.activeSelf && !r.floorWater!.activeSelf),
    };

    [Theory]
    [InlineData("window", new[] { 0, 0 })]
    [InlineData("window", new[] { 2, 1 })]
    [InlineData("window", new[] { 1, 2 })]
    [InlineData("sofa", new[] { 0, 0, 0 })]
    [InlineData("sofa", new[] { 2, 1, 0 })]
    [InlineData("sofa", new[] { 1, 2, 2 })]
    [InlineData("wall", new[] { 0 })]
    [InlineData("wall", new[] { 3 })]
    [InlineData("floor", new[] { 0 })]
    [InlineData("floor", new[] { 2 })]
    public void TheFinishedArea_ShowsThePlayersChoices(string area, int[] choices)
    {
        var finisher = Finishers[area];
        var room = _run.Controller;
        finisher.Choose(room, choices);
        finisher.Finish(room);

        Assert.All(finisher.Shows(room, choices), pair => Assert.Same(pair.chosen, pair.shown));
        Assert.True(finisher.Repaired(room), $"the {area} still shows its old look");
    }
}
