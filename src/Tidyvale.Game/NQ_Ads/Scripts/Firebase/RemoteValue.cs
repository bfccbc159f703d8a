namespace Tidyvale.Game.NQ_Ads;

/// <summary>A typed remote-configuration value with the source that answered it.</summary>
public struct RemoteValue<T>
{
    public RemoteValue(T value, FetchSource source)
    {
        Value = value;
        Source = source;
    }

    public T Value { get; set; }

    public FetchSource Source { get; set; }

    public override readonly string ToString() => $"{Value} ({Source})";
}
