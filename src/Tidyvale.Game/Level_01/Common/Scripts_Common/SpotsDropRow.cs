namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A tool that serves several targets and stays in hand: each spot still to do that contains the tool
/// runs its step (several in one frame where they overlap). With <see cref="SetsSpotFlag"/> the row marks
/// the spot itself; otherwise the step does. With <see cref="OneAtATime"/> a frame takes at most one spot, and
/// none while the tool's collider is off (its clip for the last spot still runs, and a new one would cut it short).
/// The mode's completion step ends the tool's drag.
/// </summary>
public sealed record SpotsDropRow(string Name, string Flag, IReadOnlyList<DropSpot> Spots, bool SetsSpotFlag = false, bool OneAtATime = false) : DropRule
{
    public override bool TryDrop(ToolDrag drag, Vector3 position)
    {
        var state = drag.controller!.state!;
        if (!IsTool(drag, Name) || state.Flag(Flag)) return false;
        if (OneAtATime && drag.GetComponent<BoxCollider2D>() is { enabled: false }) return true;
        foreach (var spot in Spots)
        {
            if (state.Flag(spot.Flag) || !SpriteArea.Contains(spot.Target, position)) continue;
            if (SetsSpotFlag) state.SetFlag(spot.Flag);
            spot.Step();
            if (OneAtATime) break;
        }
        return true;
    }

    public override IEnumerable<GameObject> OpenTargets(ToolDrag drag)
    {
        var state = drag.controller!.state!;
        return IsTool(drag, Name) && !state.Flag(Flag) ? Spots.Where(s => !state.Flag(s.Flag)).Select(s => s.Target) : [];
    }
}
