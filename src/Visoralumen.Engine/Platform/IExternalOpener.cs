namespace Visoralumen.Engine.Platform;

/// <summary>Hands an address to the system (browser, dialer, store). Never through a shell.</summary>
public interface IExternalOpener
{
    /// <summary>Returns false when the address was refused or nothing could open it.</summary>
    bool Open(Uri address);
}
