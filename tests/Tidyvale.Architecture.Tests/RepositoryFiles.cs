/*
 * Gives the architecture tests their view of the repository: which project and build files exist,
 * and what each project references. Everything hangs off the root folder, found once on first use;
 * listings and references both come back through the same path conversion, so tests can compare
 * them as plain strings.
 */
using System.Xml.Linq;

namespace Tidyvale.Architecture.Tests;

/// <summary>The repository as files: found from the test's output folder by walking up to the solution.</summary>
internal static class RepositoryFiles
{
    public const string SolutionName = "Tidyvale.slnx";

    public static string Root { get; } = FindRoot();

    /// <summary>Every project file under src/, tests/ and bench/, as repository-relative paths with '/'.</summary>
    public static IReadOnlyList<string> Projects() => Files("*.csproj");

    /// <summary>Every MSBuild file (projects, props, targets) anywhere in the repository.</summary>
    public static IReadOnlyList<string> BuildFiles() =>
        [.. Files("*.csproj"), .. Files("*.props"), .. Files("*.targets")];

    public static XDocument Load(string relativePath) => XDocument.Load(Path.Combine(Root, relativePath));

    /// <summary>A project's project references, resolved to repository-relative paths.</summary>
    public static IReadOnlyList<string> ProjectReferences(string project)
    {
        // Include paths are relative to the project's own folder: from src/Tidyvale.Game,
        // "..\Tidyvale.Engine\Tidyvale.Engine.csproj" becomes
        // "src/Tidyvale.Engine/Tidyvale.Engine.csproj". Backslashes are swapped first because only
        // Windows treats them as separators.
        var folder = Path.GetDirectoryName(Path.Combine(Root, project))!;
        return Load(project).Descendants()
            .Where(e => e.Name.LocalName == "ProjectReference")
            .Select(e => (string?)e.Attribute("Include"))
            .Where(include => !string.IsNullOrWhiteSpace(include))
            .Select(include => Relative(Path.GetFullPath(Path.Combine(folder, include!.Replace('\\', '/')))))
            .ToList();
    }

    public static string Relative(string fullPath) => Path.GetRelativePath(Root, fullPath).Replace('\\', '/');

    private static List<string> Files(string pattern)
    {
        var found = new List<string>();
        foreach (var top in new[] { "src", "tests", "bench", "." })
        {
            var dir = Path.Combine(Root, top);
            if (!Directory.Exists(dir)) continue;
            // The root is searched without its subfolders, so a file in any other top-level folder
            // is not listed.
            var option = top == "." ? SearchOption.TopDirectoryOnly : SearchOption.AllDirectories;
            found.AddRange(Directory.EnumerateFiles(dir, pattern, option).Select(Relative).Where(p => !IsBuildOutput(p)));
        }
        // Ordinal order keeps results independent of file system and culture; tests compare some
        // lists element by element.
        return found.Distinct().Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Matches whole path segments, so "src/A/obj/x.props" is dropped but "src/objects/x.props"
    /// stays.
    /// </summary>
    private static bool IsBuildOutput(string relative) =>
        relative.Split('/').Any(part => part is "bin" or "obj");

    private static string FindRoot()
    {
        // The nearest folder holding the solution wins; the parent of a drive's root is null,
        // which ends the walk.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionName))) return dir.FullName;
        throw new InvalidOperationException($"No {SolutionName} above {AppContext.BaseDirectory}");
    }
}
