/*
 * Pins down how HostOptions.Parse turns command-line words into settings. A good line gives
 * options and a null error; a bad one gives null options and an error that quotes the offending
 * word or names the option. The theories cover accepted lines, the valueless switch, rejected
 * lines, and then the values that Parse converts or fills in by default: paths, drawing mode and
 * window size.
 */
using Tidyvale.Desktop;
using Tidyvale.Desktop.Rendering;

namespace Tidyvale.Desktop.Tests;

public sealed class HostOptionsTests
{
    /// <summary>
    /// Each row holds the arguments, then the expected scene, frame count, screenshot path and data
    /// folder, where null means the option was not given. Values may follow as the next word or
    /// after an equals sign. The paths are already rooted, so making them absolute leaves them as
    /// typed.
    /// </summary>
    public static TheoryData<string[], string?, int?, string?, string?> Valid() => new()
    {
        { [], null, null, null, null },
        { ["--scene", "Bedroom"], "Bedroom", null, null, null },
        { ["--scene=Tidyvale/Scenes/Bedroom"], "Tidyvale/Scenes/Bedroom", null, null, null },
        { ["--frames", "90"], null, 90, null, null },
        { ["--frames=1"], null, 1, null, null },
        { ["--screenshot", "/tmp/shot.png"], null, null, "/tmp/shot.png", null },
        { ["--data-dir", "/tmp/data"], null, null, null, "/tmp/data" },
        { ["--frames", "90", "--screenshot", "/tmp/a.png", "--data-dir", "/tmp/d", "--scene", "EngineDemo"], "EngineDemo", 90, "/tmp/a.png", "/tmp/d" },
        // The last of a repeated option wins, as with most command lines.
        { ["--frames", "5", "--frames", "7"], null, 7, null, null },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void Parse_ReadsOptions(string[] args, string? scene, int? frames, string? screenshot, string? dataDir)
    {
        var options = HostOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(scene, options.Scene);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(screenshot, options.ScreenshotPath);
        Assert.Equal(dataDir, options.DataDir);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--dev" }, true)]
    [InlineData(new[] { "--dev", "--scene", "EngineDemo" }, true)]
    [InlineData(new[] { "--scene", "EngineDemo", "--dev" }, true)]
    public void Parse_ReadsTheDevelopmentSwitch_WhichTakesNoValue(string[] args, bool dev)
    {
        var options = HostOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(dev, options!.Dev);
        // The scene is checked too, because a switch that swallowed the next word would lose
        // "--scene" when it follows "--dev".
        Assert.Equal(args.Contains("--scene") ? "EngineDemo" : null, options.Scene);
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so "--scene --frames 3" lacks one,
    /// while "-3" is taken and then fails the range check. "--drawing 1" is refused although enum
    /// parsing would accept a number. The window cases sit one outside each limit (319, 179,
    /// 16385), and the last two show that a sign is refused and that a number too big for an int
    /// ends in the same error, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--dev=1" }, "Unknown option")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "above 0")]
    [InlineData(new[] { "--frames", "-3" }, "above 0")]
    [InlineData(new[] { "--frames", "ten" }, "above 0")]
    [InlineData(new[] { "--frames", "1.5" }, "above 0")]
    [InlineData(new[] { "--scene", "--frames", "3" }, "--scene needs a value")]
    [InlineData(new[] { "--screenshot=" }, "--screenshot needs a value")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option '--fullscreen'")]
    [InlineData(new[] { "Bedroom" }, "Unknown option 'Bedroom'")]
    [InlineData(new[] { "--drawing", "stencil" }, "--drawing is window or picture, not 'stencil'")]
    [InlineData(new[] { "--drawing", "1" }, "--drawing is window or picture, not '1'")]
    [InlineData(new[] { "--frame-log" }, "--frame-log needs a value")]
    [InlineData(new[] { "--window", "2560" }, "--window is WIDTHxHEIGHT, from 320x180 to 16384x16384, not '2560'")]
    [InlineData(new[] { "--window", "2560x" }, "not '2560x'")]
    [InlineData(new[] { "--window", "x1440" }, "not 'x1440'")]
    [InlineData(new[] { "--window", "319x180" }, "not '319x180'")]
    [InlineData(new[] { "--window", "320x179" }, "not '320x179'")]
    [InlineData(new[] { "--window", "16385x1440" }, "not '16385x1440'")]
    [InlineData(new[] { "--window", "+2560x1440" }, "not '+2560x1440'")]
    [InlineData(new[] { "--window", "99999999999x1440" }, "not '99999999999x1440'")]
    public void Parse_RejectsBadCommandLines(string[] args, string expected)
    {
        var options = HostOptions.Parse(args, out var error);

        Assert.Null(options);
        // A fragment is enough here, so the wording around it can change without breaking the
        // test.
        Assert.Contains(expected, error);
    }

    [Theory]
    [InlineData("shots/last.png")]
    [InlineData("./last.png")]
    public void Parse_MakesRelativePathsAbsolute(string path)
    {
        // The engine may change the working folder later; the file must still land where it was asked for.
        var options = HostOptions.Parse(["--screenshot", path, "--data-dir", path], out _)!;

        // Both sides resolve against the same working folder, so "./last.png" must also lose its
        // dot segment to match.
        Assert.Equal(Path.GetFullPath(path), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath(path), options.DataDir);
    }

    /// <summary>
    /// Mode names match whatever their case: "picture" and "Window" are both accepted.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Window")]
    [InlineData(new[] { "--drawing", "picture" }, "Picture")]
    [InlineData(new[] { "--drawing=Window" }, "Window")]
    public void Parse_ReadsTheDrawingMode_WindowByDefault(string[] args, string expected) =>
        Assert.Equal(Enum.Parse<DrawingMode>(expected), HostOptions.Parse(args, out _)!.Drawing);

    /// <summary>
    /// The smallest and largest sizes are themselves allowed, and the separator may be a capital X.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1280, 720)]
    [InlineData(new[] { "--window", "2560x1440" }, 2560, 1440)]
    [InlineData(new[] { "--window=320X180" }, 320, 180)]
    [InlineData(new[] { "--window", "16384x16384" }, 16384, 16384)]
    public void Parse_ReadsTheWindowSize_1280x720ByDefault(string[] args, int width, int height)
    {
        Assert.Equal((width, height), HostOptions.Parse(args, out var error)!.WindowSize);
        Assert.Null(error);
    }

    [Fact]
    public void Parse_ReadsTheFrameLogPath_AndListsTheOptionsInTheHelp()
    {
        var options = HostOptions.Parse(["--frame-log", "frames.csv"], out _)!;

        // Like the other paths, the frame log's is made absolute while parsing.
        Assert.Equal(Path.GetFullPath("frames.csv"), options.FrameLogPath);
        Assert.Contains("--frame-log PATH", HostOptions.Usage);
        Assert.Contains("--drawing MODE", HostOptions.Usage);
        Assert.Contains("--window WxH", HostOptions.Usage);
    }
}
