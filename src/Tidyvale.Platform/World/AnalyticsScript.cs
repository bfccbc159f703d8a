namespace Tidyvale.Platform.World;

/// <summary>The analytics SDK's world: its dependency check.</summary>
public sealed class AnalyticsScript
{
    public double DependencyCheckSeconds { get; set; } = 0.2;

    /// <summary>The dependency check's result: "Available" or any other status name.</summary>
    public string DependencyStatus { get; set; } = "Available";

    /// <summary>The dependency check never finishes.</summary>
    public bool DependencyCheckHangs { get; set; }
}
