namespace Tidyvale.Architecture.Tests;

/// <summary>
/// Source projects depend one way: Desktop -> Dev -> Content -> Game -> (Platform, Engine), Platform -> Engine.
/// A project may reference only projects of a lower layer, and never a test or benchmark project. The
/// development project is reached only by the desktop host (its development option) and the tests.
/// </summary>
public sealed class DependencyDirectionTests
{
    private static readonly Dictionary<string, int> Layers = new()
    {
        ["src/Tidyvale.Engine/Tidyvale.Engine.csproj"] = 0,
        ["src/Tidyvale.Platform/Tidyvale.Platform.csproj"] = 1,
        ["src/Tidyvale.Game/Tidyvale.Game.csproj"] = 2,
        ["src/Tidyvale.Content/Tidyvale.Content.csproj"] = 3,
        ["src/Tidyvale.Dev/Tidyvale.Dev.csproj"] = 4,
        ["src/Tidyvale.Desktop/Tidyvale.Desktop.csproj"] = 5,
    };

    public static TheoryData<string> SourceProjects() => new(RepositoryFiles.Projects().Where(p => p.StartsWith("src/", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(SourceProjects))]
    public void SourceProject_ReferencesOnlyLowerLayers(string project)
    {
        Assert.True(Layers.TryGetValue(project, out var layer),
            $"{project} has no layer: add it to {nameof(DependencyDirectionTests)}.{nameof(Layers)} and to ARCHITECTURE.md");
        foreach (var reference in RepositoryFiles.ProjectReferences(project))
        {
            Assert.True(Layers.TryGetValue(reference, out var target), $"{project} references {reference}, which is not a source project");
            Assert.True(target < layer, $"{project} references {reference}, which is not below it");
        }
    }

    private const string Dev = "src/Tidyvale.Dev/Tidyvale.Dev.csproj";
    private static readonly string[] MayReachDev = ["src/Tidyvale.Desktop/Tidyvale.Desktop.csproj"];

    [Fact]
    public void OnlyTheDesktopHostTestsAndBenchmarks_ReachTheDevelopmentProject()
    {
        // Benchmarks drive rooms with the walkthroughs, as the play-through tests do.
        var reaching = RepositoryFiles.Projects()
            .Where(p => RepositoryFiles.ProjectReferences(p).Contains(Dev))
            .Where(p => !p.StartsWith("tests/", StringComparison.Ordinal) && !p.StartsWith("bench/", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(MayReachDev, reaching);
    }

    [Fact]
    public void TheDevelopmentProject_ReferencesOnlyContent()
    {
        Assert.Equal(["src/Tidyvale.Content/Tidyvale.Content.csproj"], RepositoryFiles.ProjectReferences(Dev));
    }

    [Fact]
    public void EveryLayer_StillExists()
    {
        // A renamed project would otherwise drop out of the check above without a word.
        var projects = RepositoryFiles.Projects();
        Assert.All(Layers.Keys, p => Assert.Contains(p, projects));
    }
}
