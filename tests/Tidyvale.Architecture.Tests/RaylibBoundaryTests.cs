namespace Tidyvale.Architecture.Tests;

/// <summary>Only the desktop host may touch raylib: everything else must run with no window.</summary>
public sealed class RaylibBoundaryTests
{
    private const string Host = "src/Tidyvale.Desktop/Tidyvale.Desktop.csproj";

    public static TheoryData<string> BuildFiles() => new(RepositoryFiles.BuildFiles().Where(f => f != Host));

    [Theory]
    [MemberData(nameof(BuildFiles))]
    public void BuildFile_DoesNotReferenceRaylib(string buildFile)
    {
        var references = RepositoryFiles.Load(buildFile).Descendants()
            .Where(e => e.Name.LocalName is "PackageReference" or "Reference" or "ProjectReference")
            .SelectMany(e => new[] { (string?)e.Attribute("Include"), (string?)e.Attribute("Update"), (string?)e.Element(e.Name.Namespace + "HintPath") })
            .Where(value => value is not null && value.Contains("raylib", StringComparison.OrdinalIgnoreCase))
            .ToList();

        Assert.True(references.Count == 0, $"{buildFile} references raylib ({string.Join(", ", references)}); only {Host} may");
    }

    [Fact]
    public void Host_ReferencesRaylib()
    {
        // The boundary test above passes vacuously if the host stops being the one that draws.
        var packages = RepositoryFiles.Load(Host).Descendants()
            .Where(e => e.Name.LocalName == "PackageReference")
            .Select(e => (string?)e.Attribute("Include"));
        Assert.Contains("Raylib-cs", packages);
    }
}
