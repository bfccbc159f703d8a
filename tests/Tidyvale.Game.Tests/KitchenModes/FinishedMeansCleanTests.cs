/*
 * Replays whole levels by pointer, frame by frame, and inspects the drawn picture at the moments a
 * walkthrough reports as an end. LeftOver goes through the render list and keeps quads whose
 * texture name holds a keyword, that lie on screen, and that no later picture covers. Faults are
 * gathered during the run and asserted after it, so one run reports them all.
 */
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// Finished means clean: at each kitchen mode's end, with its Next in view, the picture shows no dirt, foam, rust
/// or litter and no spent tool, only the clean result. The modes are played by pointer from the hub.
/// </summary>
public sealed class FinishedMeansCleanTests : IDisposable
{
    /// <summary>
    /// A cap on frames, so a walkthrough that gets stuck fails with its stage named instead of
    /// looping on.
    /// </summary>
    private const int FrameBudget = 80000;
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    /// <summary>What the art of dirt and of the modes' tools is named by.</summary>
    private static readonly string[] Dirt = ["Foam", "Bubble", "Fungus", "Rust", "Crumb", "Stain", "Grime", "Mud", "Web", "Spinach", "Mould", "Rotten", "FishBone", "Cigarette", "Match", "Leaf", "Drop", "Crack"];
    /// <summary>
    /// "Glue.svg" keeps its ending so that only names with "Glue" right before it match;
    /// "GlueSpot.svg" would not.
    /// </summary>
    private static readonly string[] Tools = ["Racket", "SoapBar", "Sponge", "Tweezer", "SprayCan", "SprayBottle", "Glue.svg", "FoamPad", "AirBlower", "ScrubBrush", "SteelWool", "ShowerHead", "Hammer", "Detergent", "Scraper", "Scissors"];

    [Fact]
    public void EveryModeEnds_WithNoDirtFoamOrSpentToolInThePicture()
    {
        Shell.StartAt(_world, KitchenHubScene.Path);
        var runtime = _world.Runtime;
        var walk = new KitchenHubWalkthrough((at, down) => runtime.Pointer.Feed(at, down));
        var ends = new List<string>();
        var faults = new List<string>();
        var frames = 0;
        foreach (var step in walk.Play())
        {
            // Checked before the step below, on the picture as it stands when the walkthrough
            // reports the area.
            if (step is Walkthrough.AreaDone { Area: var area } && area.EndsWith("-next", StringComparison.Ordinal))
            {
                ends.Add(area);
                faults.AddRange(LeftOver(runtime).Select(what => $"{area}: {what}"));
            }
            runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, $"stuck at {walk.Stage}");
        }

        // Without this, a run that reached no end would collect no faults and pass.
        Assert.Equal(["sink-next", "stove-next", "burner-next", "choice-next", "table-next", "wall-next"], ends);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(ScenePaths.Bedroom)]
    [InlineData(ScenePaths.Washroom)]
    [InlineData(ScenePaths.KitchenRoom)]
    public void EveryRoomEnds_WithNoDirtOrToolLeftInThePicture(string room)
    {
        Shell.StartAt(_world, room);
        var runtime = _world.Runtime;
        void Feed(System.Numerics.Vector2 at, bool down) => runtime.Pointer.Feed(at, down);
        var walk = WindowReplay.For(room, Feed)!;
        var faults = new List<string>();
        var frames = 0;
        foreach (var step in walk.Play())
        {
            if (step is Walkthrough.AreaDone { Area: "level-end" }) faults.AddRange(LeftOver(runtime, RoomDirt));
            runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, $"stuck at {walk.Stage}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Matching is by case-sensitive substring: "Old" finds "OldChair" but not "Gold".
    /// </summary>
    private static readonly string[] RoomDirt = ["Mud", "Web", "Stain", "Mould", "Grime", "Mess", "Crack", "Rust", "Dirty", "Broken", "Old", "Water", "Mosquito", "Litter", "Smoke"];

    private static IEnumerable<string> LeftOver(GameRuntime runtime) => LeftOver(runtime, [.. Dirt, .. Tools]);

    /// <summary>Each dirt or tool picture drawn inside the picture, with how many of it.</summary>
    private static IEnumerable<string> LeftOver(GameRuntime runtime, string[] keywords)
    {
        // Counted by texture name, so three pieces with one texture are reported as a single line,
        // "3 x" and the name.
        var seen = new Dictionary<string, int>();
        var items = runtime.RenderList.GamePicture.ToArray();
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            // Below an alpha of 0.05 a picture counts as unseen, so a piece that has faded out may
            // stay in the scene.
            if (item.Kind != DrawKind.Quad || item.Texture is not { name: var name } || item.Color.a < 0.05f || !OnScreen(item.Transform)) continue;
            if (!keywords.Any(k => name.Contains(k, StringComparison.Ordinal))) continue;
            // Quads are unit squares placed by their transform, so (0.5, 0.5) maps to the centre.
            // That one point decides whether the piece counts as hidden.
            if (Covered(items, i, System.Numerics.Vector2.Transform(new System.Numerics.Vector2(0.5f, 0.5f), item.Transform))) continue;
            seen[name] = seen.GetValueOrDefault(name) + 1;
        }
        return seen.Select(s => $"{s.Value} x {s.Key}");
    }

    /// <summary>Whether a picture drawn later hides the point: an opaque pixel of it lies there.</summary>
    private static bool Covered(DrawItem[] items, int under, System.Numerics.Vector2 point)
    {
        // The list is in draw order, so only entries after this one can lie on top of it.
        for (var j = under + 1; j < items.Length; j++)
        {
            var over = items[j];
            if (over.Kind != DrawKind.Quad || over.Texture is not { } texture || over.Color.a < 0.95f) continue;
            // A transform without an inverse has no area and can hide nothing.
            if (!System.Numerics.Matrix3x2.Invert(over.Transform, out var inverse)) continue;
            // Takes the screen point back into the unit square; outside 0 to 1 it misses this
            // picture.
            var uv = System.Numerics.Vector2.Transform(point, inverse);
            if (uv.X < 0 || uv.X > 1 || uv.Y < 0 || uv.Y > 1) continue;
            var x = (int)(over.Source.X + uv.X * over.Source.Width);
            // The unit square's y runs against the texture's rows, hence the flip: with Source.Y 0
            // and Height 100, a uv.Y of 0.25 reads row 75.
            var y = (int)(over.Source.Y + (1 - uv.Y) * over.Source.Height);
            // A uv of exactly 1 can land one past the last pixel, so the bounds are checked first.
            // A see-through pixel does not end the search, as a later picture may still cover the
            // point.
            if (x >= 0 && y >= 0 && x < texture.width && y < texture.height && texture.GetPixel32(x, y).a > 230) return true;
        }
        return false;
    }

    /// <summary>
    /// The centre must lie strictly inside the reference screen, and the extents must multiply to
    /// more than 4: an upright 3 by 1 piece is ignored, a 3 by 2 one counts. Abs is needed because
    /// a mirrored picture has a negative extent.
    /// </summary>
    private static bool OnScreen(System.Numerics.Matrix3x2 m)
    {
        var centre = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(0.5f, 0.5f), m);
        var size = System.Numerics.Vector2.Transform(System.Numerics.Vector2.One, m) - System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, m);
        return centre.X > 0 && centre.X < Screen.ReferenceWidth && centre.Y > 0 && centre.Y < Screen.ReferenceHeight && MathF.Abs(size.X * size.Y) > 4f;
    }
}
