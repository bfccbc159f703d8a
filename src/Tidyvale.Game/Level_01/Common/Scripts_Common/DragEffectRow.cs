namespace Tidyvale.Game.Level_01.Common;

/// <summary>A row with no drop: while its tool is dragged and its flag is false, the effect acts every frame (a clamp, a fade).</summary>
public sealed record DragEffectRow(string Name, string Flag, Action<ToolDrag, Vector3> Effect) : DropRule
{
    public override bool TryDrop(ToolDrag drag, Vector3 position)
    {
        if (!IsTool(drag, Name) || drag.controller!.state!.Flag(Flag)) return false;
        Effect(drag, position);
        return true;
    }

    /// <summary>An effect has no target of its own (the tool's counting triggers have them).</summary>
    public override IEnumerable<GameObject> OpenTargets(ToolDrag drag) => [];
}
