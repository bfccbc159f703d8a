using Tidyvale.Engine.Animation.Internal;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Animation;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object and the objects below it.
/// Updates once a frame in the Animate phase (after Update and routines, before LateUpdate) with game time,
/// or real time with <see cref="AnimatorUpdateMode.UnscaledTime"/>; each layer in order: advance the state,
/// fire the events crossed, write the pose, then take at most one transition. Disabling the component
/// pauses it where it is; when its object is shown again after being hidden, it starts over from the
/// default states with the parameters at their defaults.
/// </summary>
/// <remarks>
/// Events fire once per pass of the clip, in time order, when the update crosses their time; an event at 0
/// fires on entering the state and one at the clip's length at the end of each pass, so a frame that
/// crosses a loop boundary fires the end of one pass and then the start of the next.
/// </remarks>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = [];
    private readonly Dictionary<string, float> _values = new();
    private readonly Dictionary<string, Transform?> _targets = new();
    private readonly HashSet<(string path, ClipProperty property)> _warned = new();
    private bool _restartWhenShown;

    /// <summary>Setting it starts every layer at its default state with fresh parameters.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _layers = value is null ? [] : value.layers.Select(static _ => new LayerPlayback()).ToArray();
            Rebind();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float speed { get; set; } = 1f;

    public AnimatorUpdateMode updateMode { get; set; }

    public int layerCount => _layers.Length;

    public string GetLayerName(int layerIndex) => _controller!.layers[layerIndex].name;

    public int GetLayerIndex(string layerName)
    {
        var layers = _controller?.layers;
        for (var i = 0; i < (layers?.Count ?? 0); i++)
            if (layers![i].name == layerName) return i;
        return -1;
    }

    /// <summary>Starts every layer over at its default state and puts the parameters back to their defaults.</summary>
    public void Rebind()
    {
        _values.Clear();
        _targets.Clear();
        if (_controller is null) return;
        foreach (var p in _controller.Parameters.Values) _values[p.Name] = p.DefaultValue;
        for (var i = 0; i < _layers.Length; i++) _layers[i].Enter(_controller.layers[i].defaultState, 0f);
    }

    /// <summary>
    /// Switches a layer (or, with -1, the first layer that has the state) to a state at once, at the given
    /// normalised time. Left at its default, a state that is already playing goes on and another starts at 0.
    /// Its events at the start time fire in the next update.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (_controller is null)
        {
            Debug.LogMissingName($"{name}: Animator has no controller to play '{stateName}'");
            return;
        }
        var (index, state) = FindState(stateName, layer);
        if (state is null)
        {
            Debug.LogMissingName($"{name}: Animator has no state '{stateName}'{(layer >= 0 ? $" in layer {layer}" : "")}");
            return;
        }
        var playback = _layers[index];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (playback.State == state) return;
            normalizedTime = 0f;
        }
        playback.Enter(state, normalizedTime);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var state = _layers[layerIndex].State;
        if (state is null) return default;
        var s = state.speed > 0f ? state.speed : 1f;
        return new AnimatorStateInfo(state.name, _layers[layerIndex].Normalized, state.ClipLength / s, state.speed, state.Loops);
    }

    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string parameter) => Get(parameter, AnimatorControllerParameterType.Bool) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string parameter) => Set(parameter, AnimatorControllerParameterType.Trigger, 1f);
    public void ResetTrigger(string parameter) => Set(parameter, AnimatorControllerParameterType.Trigger, 0f);

    public void SetInteger(string parameter, int value) => Set(parameter, AnimatorControllerParameterType.Int, value);
    public int GetInteger(string parameter) => (int)Get(parameter, AnimatorControllerParameterType.Int);

    public void SetFloat(string parameter, float value) => Set(parameter, AnimatorControllerParameterType.Float, value);
    public float GetFloat(string parameter) => Get(parameter, AnimatorControllerParameterType.Float);

    internal override void OnAttached() => AnimatorSystem.Of(GameRuntime.Current).Add(this);

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) _restartWhenShown = true;
        else if (_restartWhenShown)
        {
            _restartWhenShown = false;
            Rebind();
        }
    }

    internal void Tick(float deltaTime)
    {
        if (_controller is null) return;
        var step = deltaTime * speed;
        foreach (var playback in _layers)
        {
            Update(playback, step);
            if (!isActiveAndEnabled) return;
        }
    }

    private void Update(LayerPlayback playback, float step)
    {
        if (playback.State is not { } state) return;
        var entries = playback.Entries;
        var from = playback.Time;
        var inclusive = playback.EntryPending;
        playback.EntryPending = false;
        var to = from + MathF.Max(0f, step * state.speed);
        playback.Time = to;
        if (!FireEvents(playback, state, from, to, inclusive, entries)) return;
        ApplyPose(state, to);
        if (!isActiveAndEnabled) return;

        var transition = FindTransition(from / state.ClipLength, to / state.ClipLength, state);
        if (transition is null) return;
        var used = transition.Conditions;
        for (var i = 0; i < used.Count; i++)
            if (used[i].Parameter.Type == AnimatorControllerParameterType.Trigger) _values[used[i].Parameter.Name] = 0f;
        var next = transition.destination;
        playback.Enter(next, 0f);
        playback.EntryPending = false;
        if (FireEvents(playback, next, 0f, 0f, inclusive: true, playback.Entries)) ApplyPose(next, 0f);
    }

    private AnimatorStateTransition? FindTransition(float fromNormalized, float toNormalized, AnimatorState state)
    {
        // Index loops: these run every frame, and a foreach over a read-only list boxes its enumerator.
        var any = state.Layer.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && t.destination == state) continue;
            if (Ready(t)) return t;
        }
        var own = state.transitions;
        for (var i = 0; i < own.Count; i++)
            if (Ready(own[i])) return own[i];
        return null;

        bool Ready(AnimatorStateTransition t)
        {
            if (!t.ExitReached(fromNormalized, toNormalized, state.Loops)) return false;
            var conditions = t.Conditions;
            for (var i = 0; i < conditions.Count; i++)
                if (!conditions[i].Holds(_values[conditions[i].Parameter.Name])) return false;
            return true;
        }
    }

    /// <summary>Fires the events in (from, to] clip seconds, or [from, to] on entry; false when an event switched the state or the animator off.</summary>
    private bool FireEvents(LayerPlayback playback, AnimatorState state, float from, float to, bool inclusive, int entries)
    {
        var clip = state.motion;
        if (clip is null || clip.events.Count == 0) return true;
        var length = clip.length;
        var loops = clip.isLooping && length > 0f;
        var firstPass = loops ? (int)MathF.Floor(from / length) : 0;
        var lastPass = loops ? (int)MathF.Floor(to / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var events = clip.events;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = pass * length + e.time;
                if (at > to) break;
                if (at < from || (at == from && !inclusive)) continue;
                gameObject.SendMessage(e.functionName, e.argument, requireReceiver: true);
                if (playback.Entries != entries || !isActiveAndEnabled || _controller is null) return false;
            }
        }
        return true;
    }

    private void ApplyPose(AnimatorState state, float time)
    {
        var clip = state.motion;
        if (clip is null || clip.Tracks.Count == 0) return;
        var length = clip.length;
        var t = length <= 0f ? 0f : clip.isLooping ? time % length : MathF.Min(time, length);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Resolve(track.Path);
            if (target is null) Warn(track, $"has no object at '{track.Path}' for clip '{clip.name}'");
            else if (!track.Apply(target, t)) Warn(track, $"'{target.name}' has nothing to take the {track.Property} of clip '{clip.name}'");
        }
    }

    private Transform? Resolve(string path)
    {
        if (path.Length == 0) return transform;
        if (_targets.TryGetValue(path, out var cached) && cached is not null && cached.IsAlive && cached.IsChildOf(transform)) return cached;
        var found = transform.Find(path);
        _targets[path] = found;
        return found;
    }

    private void Warn(ClipTrack track, string what)
    {
        if (_warned.Add((track.Path, track.Property))) Debug.LogMissingName($"{name}: Animator {what}");
    }

    private (int index, AnimatorState? state) FindState(string stateName, int layer)
    {
        var layers = _controller!.layers;
        if (layer >= 0) return layer < layers.Count ? (layer, layers[layer].FindState(stateName)) : (layer, null);
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].FindState(stateName) is { } s) return (i, s);
        return (-1, null);
    }

    private void Set(string parameter, AnimatorControllerParameterType type, float value)
    {
        if (Check(parameter, type)) _values[parameter] = value;
    }

    private float Get(string parameter, AnimatorControllerParameterType type) => Check(parameter, type) ? _values[parameter] : 0f;

    private bool Check(string parameter, AnimatorControllerParameterType type)
    {
        if (_controller is null || !_controller.Parameters.TryGetValue(parameter, out var p))
        {
            Debug.LogMissingName($"{name}: Animator has no parameter '{parameter}'");
            return false;
        }
        if (p.Type != type)
        {
            Debug.LogWarning($"{name}: Animator parameter '{parameter}' is a {p.Type}, not a {type}");
            return false;
        }
        return true;
    }
}
