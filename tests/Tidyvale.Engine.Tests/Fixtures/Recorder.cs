/*
 * Turns the engine's calls into text that a test can compare as one ordered list. Each callback
 * goes through Write; Awake, Start and Update then run an optional hook, so their entry is logged
 * before anything the hook does or throws.
 */
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Tests.Fixtures;

/// <summary>A behaviour that writes each life-cycle callback it gets into a shared log, as "name.Callback".</summary>
public class Recorder : MonoBehaviour
{
    /// <summary>
    /// A recorder starts with a list of its own; give several the same list to see how their
    /// callbacks interleave.
    /// </summary>
    public List<string> Log { get; set; } = new();
    public Action<Recorder>? OnAwake { get; set; }
    public Action<Recorder>? OnStart { get; set; }
    public Action<Recorder>? OnUpdate { get; set; }

    /// <summary>
    /// The name is read at the time of the call, so a renamed object logs under its new name.
    /// </summary>
    private void Write(string what) => Log.Add($"{gameObject.name}.{what}");

    protected internal override void Awake() { Write("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() { Write("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Write("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
}
