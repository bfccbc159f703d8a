using Tidyvale.Engine.Objects.Internal;
namespace Tidyvale.Engine.Objects;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and is false in a
/// boolean test, so scripts can keep stale references and test them the way the engine's users expect.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;
    private readonly int _id = Interlocked.Increment(ref _nextId);

    public virtual string name { get; set; } = "";

    internal bool IsDestroyed { get; set; }
    internal bool IsDestroyPending { get; set; }

    /// <summary>False once the object is destroyed (at the end of the frame that asked for it).</summary>
    public bool IsAlive => !IsDestroyed;

    public int GetInstanceID() => _id;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.IsDestroyed;
        var bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => _id;

    public override string ToString() => name;

    /// <summary>Destroys a game object or a component at the end of this frame (or after a delay in game time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameRuntime.Current.Lifecycle.Destroy(obj, delay);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null || go.IsDestroyed) return;
        GameRuntime.Current.Scenes.MakePersistent(go);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Current.Lifecycle.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Current.Lifecycle.FindObjectsOfType<T>(includeInactive);

    /// <summary>Builds a copy of a code-built prefab: prefabs are factories, so "instantiating" runs the factory.</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Create(parent);
}
