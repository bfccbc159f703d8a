/*
 * Turns the command-line arguments into one immutable set of start-up options, or into an error
 * message. Parse walks the arguments once from left to right, has Split separate a name from an
 * inline value, and replaces its options record with a changed copy for each option it accepts.
 * The first bad argument ends the walk with null and the reason, so a caller never gets half-read
 * options. When an option is repeated, the last one wins.
 */
namespace Tidyvale.Desktop;

/// <summary>The command line of the desktop build.</summary>
internal sealed record HostOptions
{
    /// <summary>
    /// The sizes and mode names here are typed by hand, so a change to StartWidth, StartHeight or
    /// the accepted options has to be repeated in this text.
    /// </summary>
    public const string Usage = """
        Usage: Tidyvale [options]
          --scene NAME         start at a scene of the build list (short name or path) instead of the first
          --frames N           quit after N frames
          --screenshot PATH    save the last frame drawn as a PNG
          --data-dir DIR       keep saved progress in DIR instead of the user's data folder
          --frame-log PATH     write each frame's step, draw and present times (ms) to PATH, with a summary
          --drawing MODE       window (default): draw at the window's size; picture: the older way, a
                               1920x1080 picture scaled into the window (to compare frame times)
          --window WxH         open the window at W by H pixels instead of 1280x720 (e.g. 2560x1440)
          --dev                development run: adds the development scenes (EngineDemo, Practice), the replay and demos
          --help               show this text

        Keys while playing:
          Escape               in a room: offers the way out (the level list or home)
          F9                   take the game offline, and back online (the no-internet panel shows
                               a few seconds after going offline)
        """;

    /// <summary>
    /// Null here, as in the other nullable options, means the option was not given.
    /// </summary>
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    public string? FrameLogPath { get; init; }
    public Rendering.DrawingMode Drawing { get; init; } = Rendering.DrawingMode.Window;
    public bool ShowHelp { get; init; }
    public bool Dev { get; init; }
    public (int width, int height) WindowSize { get; init; } = (StartWidth, StartHeight);

    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    /// <summary>
    /// These limits are inclusive and serve both the range check in ParseSize and the error text
    /// for --window.
    /// </summary>
    private const int MinWidth = 320;
    private const int MinHeight = 180;
    private const int MaxSide = 16384;

    /// <summary>Reads "--name value" and "--name=value"; on a bad command line gives null and why.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            if (name is "--help" or "-h")
            {
                // Reading goes on after --help, so a bad argument later in the line still gives
                // null and an error. A value attached as "--help=x" is ignored.
                options = options with { ShowHelp = true };
                continue;
            }
            // "--dev=1" does not match, because the switch takes no value, and ends as an unknown
            // option below.
            if (name is "--dev" && inline is null)
            {
                options = options with { Dev = true };
                continue;
            }
            // Keep this list in step with the switch below: a name missing here is rejected before
            // its case is reached, and a name only here would be read and silently dropped.
            if (name is not ("--scene" or "--frames" or "--screenshot" or "--data-dir" or "--frame-log" or "--drawing" or "--window"))
            {
                error = $"Unknown option '{args[i]}'";
                return null;
            }
            // The next argument is consumed only when it does not start with "--", so "--scene
            // --dev" reports a missing value instead of taking "--dev" as the scene. A value that
            // does start that way must be written "--scene=--name". An empty inline value, as in
            // "--scene=", is not null, so it takes nothing from the next argument and fails the
            // check below.
            var value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"{name} needs a value";
                return null;
            }
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    // NumberStyles.None allows digits only, so "-5", "+5" and "1,000" fail, as
                    // does a number too large for int; "0" parses but is refused by the second
                    // test.
                    if (!int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = $"--frames needs a whole number above 0, not '{value}'";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    // The path is made absolute now, against the current directory, so a later
                    // change of directory does not move the file.
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
                case "--data-dir":
                    options = options with { DataDir = Path.GetFullPath(value) };
                    break;
                case "--frame-log":
                    options = options with { FrameLogPath = Path.GetFullPath(value) };
                    break;
                case "--drawing":
                    // Enum.TryParse also accepts numbers, so without the digit test "7" would pass
                    // as a mode. Indexing value[0] relies on the blank check above.
                    if (char.IsAsciiDigit(value[0]) || !Enum.TryParse<Rendering.DrawingMode>(value, ignoreCase: true, out var drawing))
                    {
                        error = $"--drawing is window or picture, not '{value}'";
                        return null;
                    }
                    options = options with { Drawing = drawing };
                    break;
                case "--window":
                    if (ParseSize(value) is not { } size)
                    {
                        error = $"--window is WIDTHxHEIGHT, from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, not '{value}'";
                        return null;
                    }
                    options = options with { WindowSize = size };
                    break;
            }
        }
        return options;
    }

    /// <summary>
    /// For "2560x1440" the x is at index 4, giving 2560 and 1440. "1280" and "x720" stop at the
    /// index test, and "1280x720x2" fails because "720x2" is not a number.
    /// </summary>
    private static (int width, int height)? ParseSize(string value)
    {
        var x = value.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (x <= 0) return null;
        const System.Globalization.NumberStyles digits = System.Globalization.NumberStyles.None;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (!int.TryParse(value.AsSpan(0, x), digits, culture, out var width) || !int.TryParse(value.AsSpan(x + 1), digits, culture, out var height)) return null;
        return width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide ? (width, height) : null;
    }

    private static (string name, string? value) Split(string arg)
    {
        // Only the first "=" splits, so "--data-dir=a=b" gives the value "a=b". An argument
        // without the leading "--" comes back whole.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }
}
