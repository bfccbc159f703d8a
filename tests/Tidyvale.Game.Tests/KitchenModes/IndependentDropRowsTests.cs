using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// A tool drag's rows are tested one by one in their order, each on its own: two rows naming the same tool whose
/// targets both hold the tool's point both fire in the same drag frame, and the tool leaves the player's hand
/// only at the end of that frame.
/// </summary>
public sealed class IndependentDropRowsTests : IDisposable
{
    private readonly ModeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Two_rows_naming_one_tool_both_fire_in_the_frame_it_reaches_their_targets()
    {
        var crack = ModeRig.Box("Crack", new Vector3(4, 0, 0), collider: false);
        var stain = ModeRig.Box("Stain", new Vector3(4.2f, 0, 0), collider: false);
        var patched = ModeRig.Box("Patched", new Vector3(4, 0, 0), collider: false);
        var cleaned = ModeRig.Box("Cleaned", new Vector3(4.2f, 0, 0), collider: false);
        patched.SetActive(false);
        cleaned.SetActive(false);
        var fired = new List<(string step, int frame, bool dragStill)>();
        ToolDrag tool = null!;
        void Step(string name, GameObject shows)
        {
            shows.SetActive(true);
            fired.Add((name, Tidyvale.Engine.Time.Time.frameCount, tool.IsAlive && tool.GetComponent<BoxCollider2D>() is not null));
        }
        tool = _rig.Tool("Trowel", new Vector3(-4, 0, 0),
            new DropRow("Trowel", crack, "Item_1_Dragged", () => Step("patch", patched)),
            new DropRow("Trowel", stain, "Item_2_Dragged", () => Step("clean", cleaned)));
        var trowel = tool.gameObject;
        _rig.Step();

        _rig.Pointer.Press(ModeRig.ScreenAt(new Vector3(-4, 0, 0))).MoveTo(ModeRig.ScreenAt(new Vector3(4.1f, 0, 0)), 12);

        Assert.Equal(["patch", "clean"], fired.Select(f => f.step));
        Assert.Single(fired.Select(f => f.frame).Distinct());
        // Both steps ran while the tool still had its drag and collider: they go at the frame's end.
        Assert.All(fired, f => Assert.True(f.dragStill));
        Assert.True(patched.activeSelf && cleaned.activeSelf);
        Assert.True(_rig.State.Flag("Item_1_Dragged") && _rig.State.Flag("Item_2_Dragged"));
        Assert.Null(trowel.GetComponent<ToolDrag>());
        Assert.Null(trowel.GetComponent<BoxCollider2D>());

        // Out of the player's hand: no snap back and no put-down sound on release.
        _rig.Pointer.Release();
        _rig.Step();
        Assert.Equal(4.1f, trowel.transform.position.X, 2);
        Assert.False(_rig.Sounds.IsPlaying(ModeSoundBank.PutDown));
    }
}
