namespace Glintvolley.Runtime;

/// <summary>Hands an address to the system's mail program, browser or store.</summary>
public interface ISystemOpener
{
    /// <summary>Opens a mailto:, https: or market: address. A failure, and any other kind of address, is logged.</summary>
    bool TryOpen(string address);
}
