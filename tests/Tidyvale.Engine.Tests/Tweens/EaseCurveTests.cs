using Tidyvale.Engine.Tweens;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tests.Tweens;

/// <summary>The whole of each in-out curve: its second half mirrors its first, and the plain ones end as their out curve.</summary>
public class EaseCurveTests
{
    public static TheoryData<Ease> InOutEases => new()
    {
        Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutExpo,
        Ease.InOutCirc, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce,
    };

    private static readonly float[] SecondHalf = [0.55f, 0.62f, 0.7f, 0.8f, 0.9f, 0.97f];

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void TheSecondHalf_MirrorsTheFirst_AroundTheMiddle(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
        foreach (var t in SecondHalf)
            Assert.Equal(1f - EaseFunctions.Evaluate(ease, 1f - t), EaseFunctions.Evaluate(ease, t), 4);
    }

    // The first half is the in curve squeezed into 0..0.5; the second the out curve squeezed into 0.5..1.
    [Theory]
    [InlineData(Ease.InOutSine, Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InOutQuad, Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InOutCubic, Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InOutQuart, Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InOutExpo, Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InOutCirc, Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InOutBounce, Ease.InBounce, Ease.OutBounce)]
    public void EachHalf_IsItsInOrOutCurveAtDoubleSpeed(Ease inOut, Ease @in, Ease @out)
    {
        foreach (var t in SecondHalf)
        {
            Assert.Equal((1f + EaseFunctions.Evaluate(@out, 2f * t - 1f)) / 2f, EaseFunctions.Evaluate(inOut, t), 4);
            Assert.Equal(EaseFunctions.Evaluate(@in, 2f * (1f - t)) / 2f, EaseFunctions.Evaluate(inOut, 1f - t), 4);
        }
    }

    // Points of the second half where the curves differ most from a straight line (standard curve values).
    [Theory]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.85355f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.98438f)]
    [InlineData(Ease.InOutCirc, 0.75f, 0.93301f)]
    [InlineData(Ease.InOutBack, 0.8f, 1.09255f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.88281f)]
    public void TheSecondHalf_ReachesItsKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 3);
}
