/*
 * Checks when painting the wall counts as done. A mask value of 255 hides the new colour and 0
 * shows it, so the tests set the whole mask to one value instead of stroking it, step a frame so
 * the progress is measured, and look at how often paintingComplete was raised. Painting needs a
 * colour first and then EnableWallPainting; the tests also try each of these alone.
 */
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Bedroom;

/// <summary>The wall's paint station, on the real bedroom wall; the mask is set through a texture of one value.</summary>
public sealed class WallWorkingTests : IDisposable
{
    private readonly BedroomRun _run = new();
    private int _completions;

    public WallWorkingTests()
    {
        _run.Wall.paintingComplete.AddListener(() => _completions++);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    private void StartPainting(int colour = 1)
    {
        _run.Wall.SetWallPaint(colour);
        _run.Wall.EnableWallPainting();
        _run.Step();
    }

    /// <summary>Every texel of the mask at one value, measured in the next frame.</summary>
    private void MaskAt(byte value)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel32(0, 0, new Color32(value, value, value, 255));
        _run.WallSurface.SetScratchTexture(texture);
        _run.Step();
    }

    /// <summary>
    /// The painted share is one minus the reading: 166/255 leaves 0.349 and does not complete,
    /// 165/255 leaves 0.353 and does.
    /// </summary>
    [Theory]
    [InlineData(255, false)]
    [InlineData(166, false)]
    [InlineData(165, true)]
    [InlineData(1, true)]
    public void TheWall_IsPaintedAtAThirdAndABit(byte reading, bool completes)
    {
        StartPainting();
        MaskAt(reading);

        Assert.Equal(reading / 255f, _run.Wall.scratchEraseProgress!.currentProgress, 1e-6f);
        Assert.Equal(completes ? 1 : 0, _completions);
    }

    [Fact]
    public void TheWall_CompletesOnce_ShowingAllOfTheColour()
    {
        StartPainting();
        MaskAt(100);
        // Taken before the next MaskAt overwrites the mask. A sum of 0 means completion uncovered
        // the whole wall, though the mask had been set to 100.
        var shownWhole = _run.WallSurface.RenderTexture!.Sum == 0;
        MaskAt(50);
        MaskAt(1);

        Assert.True(shownWhole);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void BeforeAColourIsChosen_NothingCounts()
    {
        LogWatch.Expect(LogLevel.Warning, "WallWorking: painting asked for before a colour was chosen; it waits for one");
        _run.Wall.EnableWallPainting();
        MaskAt(1);

        Assert.Equal(0, _completions);
        Assert.False(_run.WallSurface.InputEnabled);
    }

    [Fact]
    public void AColourChosenButNotStarted_DoesNotCount()
    {
        _run.Wall.SetWallPaint(0);
        MaskAt(1);

        Assert.Equal(0, _completions);
    }

    [Fact]
    public void ASecondColour_HidesThePaintAgain_AndIsTheOneKept()
    {
        StartPainting(colour: 1);
        // 200/255 leaves about 0.22 painted, too little to complete, so the second colour arrives
        // in the middle of the work.
        MaskAt(200);
        _run.Wall.SetWallPaint(3);
        _run.Step();

        var mask = _run.WallSurface.RenderTexture!;
        // A sum of 255 for each texel means the paint is hidden everywhere; the long constant
        // keeps the product from overflowing an int.
        Assert.Equal(255L * mask.width * mask.height, mask.Sum);
        Assert.Equal(3, _run.Controller.currentSelectedWallPaint);
        Assert.Same(_run.Wall.wallSprites[3], _run.Wall.wallFadingImage!.sprite);
        Assert.Equal(_run.Wall.colors[3], _run.Wall.brushLayer!.color);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void AfterTheFirstFrame_TheWallIsHiddenWholeInBringBackMode()
    {
        var mask = _run.WallSurface.RenderTexture!;

        Assert.Equal(Rubsheet.ScratchMode.Restore, _run.WallSurface.Mode);
        Assert.Equal(255L * mask.width * mask.height, mask.Sum);
        Assert.Equal(0, _completions);
    }
}
