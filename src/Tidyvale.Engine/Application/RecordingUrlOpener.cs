namespace Tidyvale.Engine.Application;

/// <summary>An opener that only remembers what it was asked to open: the default off the desktop, so nothing leaves the machine.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly object _gate = new();
    private readonly List<Uri> _opened = new();

    public IReadOnlyList<Uri> Opened
    {
        get { lock (_gate) return _opened.ToArray(); }
    }

    public void Open(Uri url)
    {
        lock (_gate) _opened.Add(url);
    }
}
