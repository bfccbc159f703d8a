using System.Collections;
using Tidyvale.Engine.Routines;

namespace Tidyvale.Engine.Objects;

/// <summary>
/// A scripted behaviour. Life cycle: <see cref="Awake"/> once when its object is first active (even while the
/// behaviour is disabled), <see cref="OnEnable"/>/<see cref="OnDisable"/> on every change, <see cref="Start"/>
/// once before the first <see cref="Update"/> (never for a behaviour destroyed before then), <see cref="OnDestroy"/>
/// at the end of the frame it is destroyed in. An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool WasEnabledCallbackSent { get; set; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Trigger callbacks from the fixed step: enter and exit once, stay once per pair per step.</summary>
    protected internal virtual void OnTriggerEnter2D(Physics2D.Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Physics2D.Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Physics2D.Collider2D other) { }

    /// <summary>Mouse callbacks for a collider on this object (press, drag while held, release).</summary>
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseUp() { }

    /// <summary>Starts a routine and runs it to its first yield at once. It stops when this object is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameRuntime.Current.Routines.Start(this, routine);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Scripts stop their routines on themselves, as they start them.")]
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Routines.Internal.RoutineScheduler.Stop(routine);
    }

    public void StopAllCoroutines() => GameRuntime.Current.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method of this behaviour after a delay in game time.</summary>
    public void Invoke(string methodName, float delay) => GameRuntime.Current.Routines.Invoke(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate) =>
        GameRuntime.Current.Routines.Invoke(this, methodName, delay, rate);

    public void CancelInvoke() => GameRuntime.Current.Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => GameRuntime.Current.Routines.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => GameRuntime.Current.Routines.IsInvoking(this, methodName);

    public static void print(object? message) => Logging.Debug.Log(message);
}
