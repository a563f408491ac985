namespace Glintvolley.Runtime;

public enum Reachability { NotReachable, Carrier, LocalNetwork }

/// <summary>What the game may know about the device and about its own installation.</summary>
public interface IDeviceInfo
{
    string AppId { get; }

    string AppVersion { get; }

    string ProductName { get; }

    string OperatingSystem { get; }

    string Model { get; }

    int MemoryMegabytes { get; }

    Reachability Reachability { get; }

    /// <summary>When the app was first installed, in UTC.</summary>
    DateTime FirstInstallTime { get; }

    /// <summary>An id of the device; empty when it has none.</summary>
    string UniqueId { get; }

    /// <summary>A weaker id, from the system's settings; empty when it has none.</summary>
    string SettingsId { get; }
}
