using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Storage.Internal;

namespace Tidyvale.Engine.Images;

public enum ImageFileResult { Loaded, Missing, Unreadable, NotAnImage }

/// <summary>
/// Pictures kept as files (the rooms' before pictures). Saving encodes and writes off the frame loop, through
/// the runtime's <see cref="BackgroundFileWriter"/>, atomically. Loading never hangs on a pipe or folder in the
/// file's place, refuses files and pictures larger than the game can use, and moves a damaged file aside
/// under a name that says when, so the next save starts clean.
/// </summary>
public static class ImageFiles
{
    /// <summary>A PNG of the largest picture the decoder accepts, with room to spare.</summary>
    public const long MaxFileBytes = 96L * 1024 * 1024;

    /// <summary>Queues the picture as a PNG at <paramref name="path"/>; its pixels are copied now, so it may change after.</summary>
    public static void SavePng(string path, Texture2D picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var width = picture.width;
        var height = picture.height;
        var pixels = picture.Pixels.ToArray();
        GameRuntime.Current.Files.Write(path, () =>
        {
            var copy = new Texture2D(1, 1, picture.name);
            copy.Reinitialize(width, height, pixels);
            return copy.EncodeToPNG();
        });
    }

    /// <summary>
    /// Draws a kept frame at the full 1920x1080 and writes it as PNG, both off the frame loop, atomically,
    /// replacing an older file; a load of the file waits for it.
    /// </summary>
    public static void SavePng(string path, Capture.CaptureSnapshot picture, string name)
    {
        ArgumentNullException.ThrowIfNull(picture);
        GameRuntime.Current.Files.Write(path, () =>
        {
            var texture = picture.Render(Screen.ReferenceWidth, Screen.ReferenceHeight);
            texture.name = name;
            return texture.EncodeToPNG();
        });
    }

    /// <summary>
    /// The picture at <paramref name="path"/>, after any save of it still on its way has landed; a temporary
    /// file a crashed save left beside it is removed.
    /// </summary>
    public static ImageFileResult TryLoad(string path, string name, out Texture2D? texture, out string problem)
    {
        texture = null;
        var runtime = GameRuntime.TryCurrent;
        runtime?.Files.Flush();
        AtomicFile.DeleteLeftovers(path, runtime?.FileSteps ?? DiskSteps.Instance);
        var outcome = SafeFileRead.Read(path, MaxFileBytes, out var bytes, out problem);
        switch (outcome)
        {
            case FileReadOutcome.Missing:
                return ImageFileResult.Missing;
            case FileReadOutcome.NotAFile:
            case FileReadOutcome.Failed:
                return ImageFileResult.Unreadable;
            case FileReadOutcome.TooLarge:
                SetAside(path, ref problem);
                return ImageFileResult.NotAnImage;
        }
        texture = ImageConversion.LoadTexture(bytes, name);
        if (texture is not null) return ImageFileResult.Loaded;
        problem = "it is not a whole PNG or JPEG of a size the game can use";
        SetAside(path, ref problem);
        return ImageFileResult.NotAnImage;
    }

    private static void SetAside(string path, ref string problem) =>
        problem += AsideFile.TryMove(path, out var aside, out var error)
            ? $"; moved it to '{Path.GetFileName(aside)}'"
            : $"; it could not be moved aside ({error})";
}
