namespace Tidyvale.Testing;

/// <summary>
/// The test collections of the test projects. Tests run side by side, each in a flow of its own (its runtime, store,
/// services and log watch follow it); those that measure the whole process (its heap, a time bound) go in
/// <see cref="Alone"/>, which runs after the others, one test at a time.
/// </summary>
public static class TestCollections
{
    public const string Alone = "Alone";
}
