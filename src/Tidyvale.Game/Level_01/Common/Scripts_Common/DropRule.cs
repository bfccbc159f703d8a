namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// One line of a tool drag's table, tested on every drag frame against the tool's new position.
/// <see cref="TryDrop"/> answers whether its name-and-flag test passed (the tool is this row's and the row is
/// not done), which is what a chain of rows goes by.
/// </summary>
public abstract record DropRule
{
    public abstract bool TryDrop(ToolDrag drag, Vector3 position);

    /// <summary>The targets still waiting for this tool under this rule (a hint shows the next one), in the rule's order.</summary>
    public abstract IEnumerable<GameObject> OpenTargets(ToolDrag drag);

    protected static bool IsTool(ToolDrag drag, string name) => drag.gameObject.name == name;
}
