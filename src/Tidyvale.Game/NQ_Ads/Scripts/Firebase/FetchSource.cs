namespace Tidyvale.Game.NQ_Ads;

/// <summary>Where a remote-configuration value came from; numbered as the remote-configuration service numbers its own.</summary>
public enum FetchSource
{
    /// <summary>The service has neither a fetched nor a default value for the key.</summary>
    StaticValue = 0,
    /// <summary>A fetched and activated value.</summary>
    RemoteValue = 1,
    /// <summary>An in-app default: the service's, or the kit's own table.</summary>
    DefaultValue = 2,
}
