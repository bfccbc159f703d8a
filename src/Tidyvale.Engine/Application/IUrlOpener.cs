namespace Tidyvale.Engine.Application;

/// <summary>Hands a web address to whatever shows it. Only checked http and https addresses reach an opener.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; throws if it could not be handed over.</summary>
    void Open(Uri url);
}
