namespace Tidyvale.Content.Assets;

/// <summary>
/// Where the shipped content lives at run time: the build copies Art/, Audio/ and Fonts/ into a
/// Content folder beside the game's assemblies.
/// </summary>
public static class ContentPaths
{
    public const string FolderName = "Content";

    /// <summary>The Content folder next to the running assemblies (it may be missing in a broken install).</summary>
    public static string Root { get; } = FindRoot();

    public static string Art => Path.Combine(Root, "Art");
    public static string Audio => Path.Combine(Root, "Audio");
    public static string Fonts => Path.Combine(Root, "Fonts");

    /// <summary>A content-relative path ("Fonts/NotoSans-Bold.ttf") as a full path.</summary>
    public static string Resolve(string relativePath) =>
        Path.GetFullPath(Path.Combine(Root, relativePath.Replace('\\', '/')));

    private static string FindRoot()
    {
        // AppContext.BaseDirectory holds for single-file builds too, where an assembly has no location.
        var beside = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(beside)) return beside;
        var assemblyDir = Path.GetDirectoryName(typeof(ContentPaths).Assembly.Location);
        if (!string.IsNullOrEmpty(assemblyDir))
        {
            var next = Path.Combine(assemblyDir, FolderName);
            if (Directory.Exists(next)) return next;
        }
        return beside;
    }
}
