/*
 * Checks two small image components in a real scene: SpriteSetter, which shows an image and grows
 * it from flat, and FadingImages, which fades a group and reports once. Both tests start the
 * effect, step time to a moment inside it and to one after it, and compare the values read at
 * each.
 */
using Tidyvale.Game.Gameplay;
using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class UtilityComponentTests : IDisposable
{
    private GameplayScene? _scene;

    public void Dispose() => _scene?.Dispose();

    /// <summary>
    /// The second Set comes at once, after 0.25 s, or after 0.6 s, the same wait that the test
    /// later accepts as enough for a full grow.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void SettingASprite_GrowsTheImageFromFlatEvenDuringAnEarlierGrow(float secondsSinceEarlierSet)
    {
        SpriteSetter setter = null!;
        _scene = new GameplayScene(s =>
        {
            var image = s.Ui("Sticker", new Vector2(500, 500), new Vector2(100, 100)).GetComponent<Image>()!;
            image.enabled = false;
            setter = image.gameObject.AddComponent<SpriteSetter>();
            setter.image = image;
        });
        var scale = setter.image!.transform;
        setter.Set();
        _scene.StepSeconds(secondsSinceEarlierSet);

        setter.Set();
        _scene.Step();
        // One step after the second Set the height must be at most 0.3, so the grow has restarted
        // instead of carrying on from the earlier one.
        var justAfter = scale.localScale.Y;
        _scene.StepSeconds(0.6f);

        Assert.True(setter.image.enabled);
        Assert.InRange(justAfter, 0f, 0.3f);
        Assert.Equal(1f, scale.localScale.Y, 3);
        Assert.Equal(1f, scale.localScale.X);
    }

    [Fact]
    public void FadingAGroup_FiresOnceWhenTheFirstFadeEnds()
    {
        FadingImages fading = null!;
        var fired = 0;
        _scene = new GameplayScene(s =>
        {
            fading = s.Ui("Bubbles", new Vector2(500, 500), new Vector2(10, 10)).AddComponent<FadingImages>();
            for (var i = 0; i < 3; i++) fading.fadingImages.Add(s.Ui($"Bubble{i}", new Vector2(400 + 100 * i, 500), new Vector2(50, 50)).GetComponent<Image>()!);
            fading.duration = 0.5f;
            fading.fadingComplete.AddConfiguredListener(() => fired++);
        });

        fading.Fade();
        // With a duration of 0.5 s, 0.4 s is still inside the fade and the further 0.3 s ends at
        // 0.7 s, past it. Three images fade, yet the event may fire only once.
        _scene.StepSeconds(0.4f);
        var beforeTheEnd = fired;
        _scene.StepSeconds(0.3f);

        Assert.Equal(0, beforeTheEnd);
        Assert.Equal(1, fired);
        Assert.All(fading.fadingImages, i => Assert.Equal(Color.white.WithAlpha(0f), i.color));
    }
}
