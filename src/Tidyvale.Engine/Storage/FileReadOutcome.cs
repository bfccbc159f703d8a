namespace Tidyvale.Engine.Storage;

/// <summary>How a <see cref="SafeFileRead"/> went.</summary>
public enum FileReadOutcome
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A folder, pipe, device, socket (or a link, where links are not followed) is in the file's place; it was not read.</summary>
    NotAFile,

    /// <summary>The file is larger than the caller can use; it was not read.</summary>
    TooLarge,

    /// <summary>The file is there but could not be opened or read.</summary>
    Failed,
}
