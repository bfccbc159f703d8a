namespace Tidyvale.Engine.Tests;

/// <summary>The tests that measure the whole process run alone, after those that run side by side.</summary>
[CollectionDefinition(TestCollections.Alone, DisableParallelization = true)]
public sealed class RunAlone;
