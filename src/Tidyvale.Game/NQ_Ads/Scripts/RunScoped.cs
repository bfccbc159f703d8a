namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// A static of the kit that lives for one run: each runtime gets a fresh value (a restart, the next test), so
/// nothing posted or delayed in one run reaches the next, and runtimes alive at once keep theirs apart. Readable
/// from any thread.
/// </summary>
internal sealed class RunScoped<T>(Func<T> create) where T : class
{
    private readonly RunLocal<T> _value = new(create);

    public T Value => _value.Value;
}
