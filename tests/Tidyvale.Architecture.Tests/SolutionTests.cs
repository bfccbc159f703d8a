namespace Tidyvale.Architecture.Tests;

/// <summary>The solution is the one way to build and test, so it must hold every project and nothing stale.</summary>
public sealed class SolutionTests
{
    private static List<string> SolutionProjects() =>
        RepositoryFiles.Load(RepositoryFiles.SolutionName).Descendants()
            .Where(e => e.Name.LocalName == "Project")
            .Select(e => ((string?)e.Attribute("Path") ?? "").Replace('\\', '/'))
            .ToList();

    public static TheoryData<string> Projects() => new(RepositoryFiles.Projects());

    [Theory]
    [MemberData(nameof(Projects))]
    public void Project_IsInTheSolution(string project) => Assert.Contains(project, SolutionProjects());

    [Fact]
    public void SolutionEntries_Exist()
    {
        var missing = SolutionProjects().Where(p => !File.Exists(Path.Combine(RepositoryFiles.Root, p))).ToList();
        Assert.True(missing.Count == 0, $"{RepositoryFiles.SolutionName} lists missing projects: {string.Join(", ", missing)}");
    }
}
