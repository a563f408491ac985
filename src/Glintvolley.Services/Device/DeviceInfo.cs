/*
 * Answers questions about the machine and the app from the runtime, the system and the stored
 * settings. Most answers are worked out on each read; reachability is kept for a while, and the
 * install time is written to the settings on first use. Both ids go through Disguise, which hashes
 * them together with the app's id.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Glintvolley.Services;

/// <summary>This computer, described as a device. The app counts as installed when its data folder was first used.</summary>
public sealed class DeviceInfo : IDeviceInfo
{
    const string InstallTimeKey = "first_install_time";
    const string MachineIdPath = "/etc/machine-id";
    /// <summary>
    /// Hex digits kept of the hash's 64, which makes 128 bits of 256.
    /// </summary>
    const int IdLength = 32;

    /// <summary>Asking the system walks every network interface, and each analytics report wants to know.</summary>
    const double ReachabilityLifeSeconds = 30;

    /// <summary>
    /// The Clock.RealTime from which the next read asks the system again; until then the kept
    /// answer is returned, even if the network has changed.
    /// </summary>
    double askNetworkAt;

    public string AppId => AppSettings.Get("appId");

    public string AppVersion => typeof(DeviceInfo).Assembly.GetName().Version!.ToString(3);

    public string ProductName => "Glintvolley";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>
    /// Shifting by 20 divides by 1,048,576, so 8 GiB gives 8192. The figure is what the garbage
    /// collector may use, which a container's limit can make smaller than the machine's memory.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public Reachability Reachability
    {
        get
        {
            if (Clock.RealTime >= askNetworkAt)
                (field, askNetworkAt) = (AskNetwork(), Clock.RealTime + ReachabilityLifeSeconds);
            return field;
        }
    }

    public DateTime FirstInstallTime
    {
        get
        {
            // A missing or unreadable value counts as a first run: the present time is stored,
            // flushed at once and returned from then on.
            if (DateTimeOffset.TryParse(StoredSettings.GetString(InstallTimeKey), out var stored))
                return stored.UtcDateTime;

            var now = Clock.UtcNow;
            StoredSettings.SetString(InstallTimeKey, now.ToString("O"));
            StoredSettings.Flush();
            return now;
        }
    }

    /// <summary>
    /// Empty where the file is missing or blank, so callers must cope with having no id.
    /// </summary>
    public string UniqueId => File.Exists(MachineIdPath) ? Disguise(File.ReadAllText(MachineIdPath).Trim()) : "";

    /// <summary>
    /// Follows the machine's name, so renaming the computer changes it, as does a new app id.
    /// </summary>
    public string SettingsId => Disguise(Environment.MachineName);

    static Reachability AskNetwork()
    {
        try
        {
            // True means only that some network interface is up, not that the internet can be
            // reached.
            return NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return Reachability.NotReachable;
        }
    }

    /// <summary>An id for this app alone, which doesn't give the machine's own away.</summary>
    string Disguise(string id) => id == ""
        ? ""
        : Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(id), Encoding.UTF8.GetBytes(AppId)))[..IdLength];
}
