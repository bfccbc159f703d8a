namespace Tidyvale.Game.Level_01.Common;

/// <summary>Rows tried in order, each only when every earlier row's name-and-flag test failed.</summary>
public sealed record DropChain(IReadOnlyList<DropRule> Rules) : DropRule
{
    public override bool TryDrop(ToolDrag drag, Vector3 position)
    {
        foreach (var rule in Rules)
            if (rule.TryDrop(drag, position)) return true;
        return false;
    }

    // The rule a drop would be tried by now: the first whose tool it is and is not done.
    public override IEnumerable<GameObject> OpenTargets(ToolDrag drag) =>
        Rules.Select(r => r.OpenTargets(drag).ToList()).FirstOrDefault(t => t.Count > 0) ?? [];
}
