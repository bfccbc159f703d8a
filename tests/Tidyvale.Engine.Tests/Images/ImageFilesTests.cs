/*
 * Drives ImageFiles.SavePng and TryLoad against a real folder that also serves as the runtime's
 * data folder. The tests cover a save followed at once by a change and a load, the clearing of an
 * old temporary file, and the results Loaded, NotAnImage, Unreadable and Missing. Where a test
 * looks at the folder straight after a save, it flushes the runtime's file queue first.
 */
using System.Diagnostics;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Images;

/// <summary>Pictures kept as files get the store's care: written in the background and whole, read without hanging.</summary>
public sealed class ImageFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameRuntime _runtime;

    public ImageFilesTests() => _runtime = new GameRuntime(dataFolder: _folder.Path);

    /// <summary>
    /// The runtime goes first, while the folder it was given still exists.
    /// </summary>
    public void Dispose()
    {
        _runtime.Dispose();
        _folder.Dispose();
    }

    private string PicturePath => _folder.Combine("Dirt.png");

    [Fact]
    public void ASavedPicture_LandsWhole_AndTheTextureMayChangeRightAfter()
    {
        var picture = new Texture2D(64, 32);
        picture.SetPixel32(5, 5, new Color32(200, 100, 50, 255));

        ImageFiles.SavePng(PicturePath, picture);
        // The save must have taken its pixels before it returned, or this change could reach the
        // file. The load below comes without a flush, so it must also see a save that is still
        // under way.
        picture.SetPixel32(5, 5, new Color32(0, 0, 0, 0));

        Assert.Equal(ImageFileResult.Loaded, ImageFiles.TryLoad(PicturePath, "Before", out var loaded, out _));
        Assert.Equal(new Color32(200, 100, 50, 255), loaded!.GetPixel32(5, 5));
        Assert.Equal(["Dirt.png"], _folder.FileNames());
    }

    [Fact]
    public void ATemporaryFileACrashedSaveLeft_GoesWithTheNextSave()
    {
        // The name follows the pattern picture name, 32 hex digits, tmp; the next save of the same
        // picture clears it.
        var leftover = _folder.Combine($"Dirt.png.{Guid.NewGuid():N}.tmp");
        File.WriteAllBytes(leftover, [1, 2, 3]);

        ImageFiles.SavePng(PicturePath, new Texture2D(4, 4));
        _runtime.Files.Flush();

        Assert.Equal(["Dirt.png"], _folder.FileNames());
    }

    [Fact]
    public void ADamagedPicture_IsMovedAsideUnderANameThatSaysWhen()
    {
        // The file opens with the first four bytes of the PNG signature and then breaks off. It
        // must be renamed, not deleted, and the problem text must give the new name.
        File.WriteAllBytes(PicturePath, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);

        Assert.Equal(ImageFileResult.NotAnImage, ImageFiles.TryLoad(PicturePath, "Before", out var loaded, out var problem));

        Assert.Null(loaded);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "Dirt.png.corrupt-*"));
        Assert.Contains(Path.GetFileName(aside), problem);
        Assert.False(File.Exists(PicturePath));
    }

    [Fact]
    public void APipeInThePicturesPlace_IsReportedWithoutHanging()
    {
        // Opening a named pipe for reading normally blocks until someone opens it for writing, and
        // here nobody does. The clock starts after mkfifo has ended, so only the load is timed.
        using (var mkfifo = Process.Start("mkfifo", [PicturePath])) mkfifo.WaitForExit();
        var stopwatch = Stopwatch.StartNew();

        Assert.Equal(ImageFileResult.Unreadable, ImageFiles.TryLoad(PicturePath, "Before", out _, out var problem));

        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(5));
        Assert.Contains("pipe", problem);
        Assert.Equal(ImageFileResult.Missing, ImageFiles.TryLoad(_folder.Combine("None.png"), "Before", out _, out _));
    }
}
