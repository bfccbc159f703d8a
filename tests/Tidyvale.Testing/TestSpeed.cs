namespace Tidyvale.Testing;

/// <summary>
/// The trait that marks a slow test (a few seconds or more: whole play-throughs, kill trials, random play), so a
/// quick run can leave them out: <c>dotnet test --filter "Speed!=Slow"</c>.
/// </summary>
public static class TestSpeed
{
    public const string Trait = "Speed";
    public const string Slow = "Slow";
}
