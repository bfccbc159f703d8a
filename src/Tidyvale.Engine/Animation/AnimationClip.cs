using System.Numerics;
using Tidyvale.Engine.Animation.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Animation;

/// <summary>
/// A clip authored in code: keyframes on the animated object (path "") or on a descendant named by a
/// path such as "Arm/Brush", plus events. Positions, rotations, scales and colours are interpolated
/// linearly between keys; sprites and active flags switch at their key. Before the first key the first
/// value holds; after the last, the last. Only the properties a clip has keys for are written.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0f || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip's length is 0 or more seconds");
        this.name = name;
        this.length = length;
        isLooping = loop;
    }

    public string name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float length { get; }

    public bool isLooping { get; set; }

    /// <summary>The events, ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The sprite of a SpriteRenderer, or else of a UI Image.</summary>
    public AnimationClip Sprites(string path, params (float time, Sprite? sprite)[] keys) => Add(ClipTrack.Sprite(path, Sorted(keys)));

    public AnimationClip Positions(string path, params (float time, Vector3 localPosition)[] keys) => Add(ClipTrack.Position(path, Sorted(keys)));

    /// <summary>The local rotation about z, in degrees (not wrapped, so 0 to 360 turns once).</summary>
    public AnimationClip Rotations(string path, params (float time, float degrees)[] keys) => Add(ClipTrack.Rotation(path, Sorted(keys)));

    public AnimationClip Scales(string path, params (float time, Vector3 localScale)[] keys) => Add(ClipTrack.Scale(path, Sorted(keys)));

    /// <summary>The colour of a SpriteRenderer, or else of a UI graphic.</summary>
    public AnimationClip Colors(string path, params (float time, Color color)[] keys) => Add(ClipTrack.Color(path, Sorted(keys)));

    /// <summary>The object's own active flag (SetActive); animating path "" switches the animator off with it.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) => Add(ClipTrack.Active(path, Sorted(keys)));

    public AnimationClip Event(float time, string functionName, object? argument = null)
    {
        AddEvent(new AnimationEvent(time, functionName, argument));
        return this;
    }

    public void AddEvent(AnimationEvent e)
    {
        CheckTime(e.time);
        if (string.IsNullOrEmpty(e.functionName)) throw new ArgumentException("An animation event needs a method name", nameof(e));
        var i = _events.Count;
        while (i > 0 && _events[i - 1].time > e.time) i--;
        _events.Insert(i, e);
    }

    private (float, T)[] Sorted<T>((float time, T value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"Clip '{name}': a curve needs at least one key", nameof(keys));
        foreach (var k in keys) CheckTime(k.time);
        return keys.OrderBy(static k => k.time).ToArray();
    }

    private AnimationClip Add(ClipTrack track)
    {
        _tracks.RemoveAll(t => t.Path == track.Path && t.Property == track.Property);
        _tracks.Add(track);
        return this;
    }

    private void CheckTime(float time)
    {
        if (time < 0f || time > length || float.IsNaN(time))
            throw new ArgumentOutOfRangeException(nameof(time), $"Clip '{name}': time {time} is outside 0..{length}");
    }
}
