using Tidyvale.Engine.Storage;

namespace Tidyvale.Testing;

/// <summary>What a power cut does to bytes written but not yet flushed to the disk.</summary>
public enum PendingData { Dropped, Kept, Garbled, CutShort }

/// <summary>
/// The real save steps on one folder, with what is on the disk for good (flushed) tracked apart from what the
/// system only holds in memory. Armed at step N, the machine loses power there: that step and every later one
/// throw, and <see cref="LayOut"/> rewrites the folder as the cut leaves it: file data not flushed dropped,
/// kept, garbled or cut short; of the folder changes not flushed (files made, renamed, deleted), the first
/// so many kept in order, as a journalling file system keeps them. Files outside the folder are not saved here.
/// </summary>
public sealed class PowerCutDisk : IFileSteps
{
    private readonly object _gate = new();
    private readonly string _folder;
    private readonly Dictionary<string, Node> _durable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> _current = new(StringComparer.Ordinal);
    private readonly List<Action<Dictionary<string, Node>>> _pendingEntries = new();
    private int? _cutAt;
    private int _steps;

    /// <param name="folder">The folder the saves go to; the files already in it count as on the disk.</param>
    public PowerCutDisk(string folder)
    {
        _folder = Path.GetFullPath(folder);
        foreach (var file in Directory.GetFiles(_folder))
        {
            var node = new Node(File.ReadAllBytes(file));
            _durable[file] = node;
            _current[file] = node;
        }
    }

    /// <summary>True once the power is off: no step reaches the disk any more.</summary>
    public bool PoweredOff { get; private set; }

    /// <summary>The step the power went at ("create", "write", "flush", "rename", "flush folder", "delete"), or "" for none.</summary>
    public string CutStep { get; private set; } = "";

    /// <summary>Folder changes made but not flushed: how many <see cref="LayOut"/> may keep.</summary>
    public int PendingFolderChanges
    {
        get { lock (_gate) return _pendingEntries.Count; }
    }

    /// <summary>The power goes at the <paramref name="step"/>-th step from now (1 the next one), before it is done.</summary>
    public void CutAt(int step)
    {
        lock (_gate)
        {
            _steps = 0;
            _cutAt = step;
        }
    }

    /// <summary>
    /// Cuts the power now if it is still on, and lays the folder out as the disk holds it afterwards, with the
    /// first <paramref name="folderChangesKept"/> pending folder changes kept and the pending data as <paramref name="data"/> says.
    /// </summary>
    public void LayOut(PendingData data, int folderChangesKept)
    {
        Dictionary<string, byte[]> files;
        lock (_gate)
        {
            PoweredOff = true;
            var entries = new Dictionary<string, Node>(_durable, StringComparer.Ordinal);
            foreach (var change in _pendingEntries.Take(folderChangesKept)) change(entries);
            files = entries.ToDictionary(e => e.Key, e => e.Value.AfterCut(data), StringComparer.Ordinal);
        }
        foreach (var file in Directory.GetFiles(_folder)) File.Delete(file);
        foreach (var (path, bytes) in files) File.WriteAllBytes(path, bytes);
    }

    public INewFile Create(string path)
    {
        path = Path.GetFullPath(path);
        lock (_gate)
        {
            Step("create");
            var file = DiskSteps.Instance.Create(path);
            var node = new Node([]);
            _current[path] = node;
            _pendingEntries.Add(entries => entries[path] = node);
            return new CutFile(this, file, node);
        }
    }

    public void Replace(string source, string target)
    {
        source = Path.GetFullPath(source);
        target = Path.GetFullPath(target);
        lock (_gate)
        {
            Step("rename");
            DiskSteps.Instance.Replace(source, target);
            var node = _current[source];
            _current.Remove(source);
            _current[target] = node;
            _pendingEntries.Add(entries =>
            {
                entries.Remove(source);
                entries[target] = node;
            });
        }
    }

    public bool FlushFolder(string folder)
    {
        lock (_gate)
        {
            Step("flush folder");
            var flushed = DiskSteps.Instance.FlushFolder(folder);
            if (Path.GetFullPath(folder) == _folder)
            {
                foreach (var change in _pendingEntries) change(_durable);
                _pendingEntries.Clear();
            }
            return flushed;
        }
    }

    public void Delete(string path)
    {
        path = Path.GetFullPath(path);
        lock (_gate)
        {
            Step("delete");
            DiskSteps.Instance.Delete(path);
            _current.Remove(path);
            _pendingEntries.Add(entries => entries.Remove(path));
        }
    }

    private void Step(string name)
    {
        if (PoweredOff) throw new IOException($"the power is off ({name})");
        _steps++;
        if (_steps != _cutAt) return;
        PoweredOff = true;
        CutStep = name;
        throw new IOException($"power cut at step {_steps} ({name})");
    }

    private sealed class Node(byte[] onDisk)
    {
        public byte[] Durable { get; set; } = onDisk;
        public byte[] Current { get; set; } = onDisk;

        public byte[] AfterCut(PendingData data)
        {
            if (Current.AsSpan().SequenceEqual(Durable)) return Durable;
            return data switch
            {
                PendingData.Dropped => Durable,
                PendingData.Kept => Current,
                PendingData.CutShort => Current[..(Current.Length / 2)],
                _ => Current.Length == 0 ? [0xDE, 0xAD, 0xBE, 0xEF] : Current.Select((b, i) => (byte)(b ^ (i * 37 + 11))).ToArray(),
            };
        }
    }

    private sealed class CutFile(PowerCutDisk disk, INewFile file, Node node) : INewFile
    {
        public void Write(ReadOnlySpan<byte> bytes)
        {
            lock (disk._gate)
            {
                disk.Step("write");
                file.Write(bytes);
                node.Current = [.. node.Current, .. bytes];
            }
        }

        public void Flush()
        {
            lock (disk._gate)
            {
                disk.Step("flush");
                file.Flush();
                node.Durable = node.Current;
            }
        }

        public void Dispose() => file.Dispose();
    }
}
