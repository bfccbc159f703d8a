namespace Tidyvale.Engine.Animation;

/// <summary>
/// The state a layer is playing, as of the last animator update (or the last <see cref="Animator.Play"/>).
/// <see cref="normalizedTime"/> is passes completed plus progress in the current one, so it grows past 1
/// (a non-looping clip holds its last pose meanwhile). <see cref="length"/> is one pass in seconds at the
/// state's speed.
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
    {
        _name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    public float normalizedTime { get; }
    public float length { get; }
    public float speed { get; }
    public bool loop { get; }

    public bool IsName(string name) => _name is not null && _name == name;

    public override string ToString() => $"{_name ?? "(none)"} at {normalizedTime:0.###}";
}
