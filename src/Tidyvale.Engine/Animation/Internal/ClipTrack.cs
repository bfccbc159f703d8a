/*
 * Samples keyframed values at a clip time and writes them to a transform, its object or a
 * component on it. The factories pair each property with a setter and, where values can blend, a
 * lerp function. Apply samples the track and passes the value to the setter, whose result becomes
 * its own.
 */
using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Animation.Internal;

internal enum ClipProperty { Sprite, Position, Rotation, Scale, Color, Active }

/// <summary>One animated property of one object in a clip.</summary>
internal abstract class ClipTrack(string path, ClipProperty property)
{
    public string Path { get; } = path;
    public ClipProperty Property { get; } = property;

    /// <summary>Writes the value at a clip time; false when the target has nothing to animate.</summary>
    public abstract bool Apply(Transform target, float time);

    public static ClipTrack<Sprite?> Sprite(string path, (float, Sprite?)[] keys) => new(path, ClipProperty.Sprite, keys, null, SetSprite);
    public static ClipTrack<Vector3> Position(string path, (float, Vector3)[] keys) => new(path, ClipProperty.Position, keys, Vector3.Lerp, SetPosition);
    public static ClipTrack<float> Rotation(string path, (float, float)[] keys) => new(path, ClipProperty.Rotation, keys, float.Lerp, SetRotation);
    public static ClipTrack<Vector3> Scale(string path, (float, Vector3)[] keys) => new(path, ClipProperty.Scale, keys, Vector3.Lerp, SetScale);
    public static ClipTrack<Color> Color(string path, (float, Color)[] keys) => new(path, ClipProperty.Color, keys, Rendering.Color.LerpUnclamped, SetColor);
    public static ClipTrack<bool> Active(string path, (float, bool)[] keys) => new(path, ClipProperty.Active, keys, null, SetActive);

    private static bool SetPosition(Transform t, Vector3 v) { t.localPosition = v; return true; }
    /// <summary>
    /// Only Z is replaced; X and Y are written back as read from the current angles.
    /// </summary>
    private static bool SetRotation(Transform t, float z) { t.localEulerAngles = t.localEulerAngles with { Z = z }; return true; }
    private static bool SetScale(Transform t, Vector3 v) { t.localScale = v; return true; }
    private static bool SetActive(Transform t, bool v) { t.gameObject.SetActive(v); return true; }

    private static bool SetSprite(Transform t, Sprite? s)
    {
        // The order matters: an object with both components has only its SpriteRenderer written.
        if (t.GetComponent<SpriteRenderer>() is { } sr) { sr.sprite = s; return true; }
        if (t.GetComponent<Image>() is { } image) { image.sprite = s; return true; }
        return false;
    }

    private static bool SetColor(Transform t, Color c)
    {
        if (t.GetComponent<SpriteRenderer>() is { } sr) { sr.color = c; return true; }
        if (t.GetComponent<Graphic>() is { } graphic) { graphic.color = c; return true; }
        return false;
    }
}

internal sealed class ClipTrack<T>(string path, ClipProperty property, (float time, T value)[] keys,
    Func<T, T, float, T>? lerp, Func<Transform, T, bool> apply) : ClipTrack(path, property)
{
    /// <summary>The value at a clip time; a track without interpolation holds each key until the next.</summary>
    public T Sample(float time)
    {
        // Times up to the first key take its value. Keys must be non-empty, as an empty array
        // throws here, and in ascending time order.
        if (time <= keys[0].time) return keys[0].value;
        var last = keys.Length - 1;
        if (time >= keys[last].time) return keys[last].value;
        // Time is now before the last key, so the scan stops inside the array. It ends with key i
        // at or before the time and key i + 1 after it, so the division below cannot be by zero.
        var i = 0;
        while (keys[i + 1].time <= time) i++;
        if (lerp is null) return keys[i].value;
        var (t0, v0) = keys[i];
        var (t1, v1) = keys[i + 1];
        // Float keys of 10 at 1 s and 20 at 3 s give, at 1.5 s, a fraction of 0.25 and a value of
        // 12.5.
        return lerp(v0, v1, (time - t0) / (t1 - t0));
    }

    public override bool Apply(Transform target, float time) => apply(target, Sample(time));
}
