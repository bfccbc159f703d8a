namespace Tidyvale.Game.Level_01.Common;

/// <summary>A single drop: the tool inside its target's area sets the flag, leaves the drag and runs the step.</summary>
public sealed record DropRow(string Name, GameObject Target, string Flag, Action Step) : DropRule
{
    public override bool TryDrop(ToolDrag drag, Vector3 position)
    {
        var state = drag.controller!.state!;
        if (!IsTool(drag, Name) || state.Flag(Flag)) return false;
        if (!SpriteArea.Contains(Target, position)) return true;
        state.SetFlag(Flag);
        drag.TakeOutOfPlay();
        Step();
        return true;
    }

    public override IEnumerable<GameObject> OpenTargets(ToolDrag drag) =>
        IsTool(drag, Name) && !drag.controller!.state!.Flag(Flag) ? [Target] : [];
}
