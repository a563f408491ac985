namespace Glintvolley.Services;

/// <summary>Lets only e-mail and HTTPS addresses through to the system. A store address becomes its web listing.</summary>
/// <param name="launch">Hands an address to the system. Without it, as under the headless host, nothing is ever started.</param>
public sealed class SystemOpener(Func<string, bool>? launch = null) : ISystemOpener
{
    const string StorePrefix = "market://details?id=";

    /// <summary>The address that was last opened, as the system got it.</summary>
    public string? LastOpened { get; private set; }

    public bool TryOpen(string address)
    {
        if (address.StartsWith(StorePrefix, StringComparison.Ordinal))
            address = AppSettings.Get("storeListingUrl") + address[StorePrefix.Length..];

        if (!IsAllowed(address))
        {
            Log.Warning($"\"{address}\" is not opened: it is neither an e-mail nor an HTTPS address.");
            return false;
        }

        if (launch?.Invoke(address) == false)
        {
            Log.Warning($"The system could not open {address}.");
            return false;
        }

        Log.Info($"Opened {address}");
        LastOpened = address;
        return true;
    }

    static bool IsAllowed(string address) => !address.Any(char.IsControl) &&
        (address.StartsWith("mailto:", StringComparison.Ordinal) ||
            (address.StartsWith("https://", StringComparison.Ordinal) && Uri.TryCreate(address, UriKind.Absolute, out _)));
}
