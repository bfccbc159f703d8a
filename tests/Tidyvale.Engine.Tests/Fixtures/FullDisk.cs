using Tidyvale.Engine.Storage;

namespace Tidyvale.Engine.Tests.Fixtures;

/// <summary>The real disk, which fills up when told: until it is freed, every new file fails as a full disk fails it.</summary>
public sealed class FullDisk : IFileSteps
{
    public const string Message = "No space left on device";

    private volatile bool _full;

    public void Fill() => _full = true;

    public void Free() => _full = false;

    public INewFile Create(string path) => _full ? throw new IOException(Message) : DiskSteps.Instance.Create(path);

    public void Replace(string source, string target) => DiskSteps.Instance.Replace(source, target);

    public bool FlushFolder(string folder) => DiskSteps.Instance.FlushFolder(folder);

    public void Delete(string path) => DiskSteps.Instance.Delete(path);
}
