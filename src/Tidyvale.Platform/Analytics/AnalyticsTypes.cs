namespace Tidyvale.Platform.Analytics;

/// <summary>The result of the services' dependency check: only <see cref="Available"/> lets them run.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdaterequired, UnavailableUpdating, UnavailableOther }

/// <summary>How much the services write to the log.</summary>
public enum ServicesLogLevel { Verbose, Debug, Info, Warning, Error, Assert }

/// <summary>The kinds of consent analytics takes into account.</summary>
public enum ConsentType { AdStorage, AnalyticsStorage, AdUserData, AdPersonalization }

public enum ConsentStatus { Granted, Denied }

/// <summary>One named parameter of an analytics event: text or a number.</summary>
public readonly record struct Parameter(string Name, object Value)
{
    public Parameter(string name, string value) : this(name, (object)value) { }
    public Parameter(string name, long value) : this(name, (object)value) { }
    public Parameter(string name, double value) : this(name, (object)value) { }
}
