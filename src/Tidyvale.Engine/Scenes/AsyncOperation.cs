using Tidyvale.Engine.Routines;

namespace Tidyvale.Engine.Scenes;

/// <summary>
/// A background scene load. Its progress reaches 0.9 when the scene is ready; with activation held it stays
/// there and is never done. Once activation is allowed the scene replaces the current ones at the frame's
/// load point, and the operation is done.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    internal int ReadyFrame { get; set; }

    public bool allowSceneActivation { get; set; } = true;
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }

    /// <summary>Raised once the scene has been activated.</summary>
    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        isDone = true;
        progress = 1f;
        completed?.Invoke(this);
    }
}
