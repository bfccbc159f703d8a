namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A tool that serves several targets and stays in hand: each spot still to do that contains the tool
/// runs its step (several in one frame where they overlap). With <see cref="SetsSpotFlag"/> the row marks
/// the spot itself; otherwise the step does. The mode's completion step ends the tool's drag.
/// </summary>
public sealed record SpotsDropRow(string Name, string Flag, IReadOnlyList<DropSpot> Spots, bool SetsSpotFlag = false) : DropRule
{
    public override bool Try(ToolDrag drag, Vector3 position)
    {
        var state = drag.controller!.state!;
        if (!IsTool(drag, Name) || state.Flag(Flag)) return false;
        foreach (var spot in Spots)
        {
            if (state.Flag(spot.Flag) || !SpriteArea.Contains(spot.Target, position)) continue;
            if (SetsSpotFlag) state.SetFlag(spot.Flag);
            spot.Step();
        }
        return true;
    }
}
