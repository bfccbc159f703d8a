namespace Tidyvale.Game.Utilities;

/// <summary>
/// A persistent service's one instance: the first of a run is kept across scene loads and later copies
/// destroy themselves, so every scene that may be opened first can carry its own copy. Like
/// <see cref="PerRun{T}"/>, a new runtime starts empty.
/// </summary>
public sealed class KeptInstance<T> where T : MonoBehaviour
{
    private readonly PerRun<T> _kept = new();

    /// <summary>The kept instance of this run, or null before one woke.</summary>
    public T? Value => _kept.Value;

    /// <summary>
    /// Called from the candidate's Awake. True when it is now the kept instance (it persists); false when an
    /// earlier one is alive, in which case the candidate's object is destroyed and its Awake should stop.
    /// </summary>
    public bool Claim(T candidate)
    {
        if (_kept.Value is { } kept && !ReferenceEquals(kept, candidate))
        {
            EngineObject.Destroy(candidate.gameObject);
            return false;
        }
        _kept.Value = candidate;
        EngineObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}
