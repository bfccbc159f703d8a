using Tidyvale.Engine.Objects.Internal;
namespace Tidyvale.Engine.Objects;

/// <summary>A code-built prefab: a named factory that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab(string path, Func<Transform?, GameObject> build)
{
    public string path { get; } = path;

    public GameObject Create(Transform? parent)
    {
        var lifecycle = GameRuntime.Current.Lifecycle;
        lifecycle.BeginBatch();
        try
        {
            return build(parent);
        }
        finally
        {
            lifecycle.EndBatch();
        }
    }
}
