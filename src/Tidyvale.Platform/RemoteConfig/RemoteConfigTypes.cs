namespace Tidyvale.Platform.RemoteConfig;

/// <summary>How the last fetch went.</summary>
public enum LastFetchStatus { Success, Failure, Pending }

/// <summary>Where a value came from: nowhere (a zero value), the fetched and activated values, or the in-app defaults.</summary>
public enum ValueSource { StaticValue = 0, RemoteValue = 1, DefaultValue = 2 }

/// <summary>What the service knows about its last fetch.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);

/// <summary>A fetch that did not succeed.</summary>
public sealed class RemoteConfigException(string message) : Exception(message);
