/*
 * Supplies fixed device facts, so that results do not depend on the machine running the tests; a
 * test may change the reachability at any time, but the two ids only while creating the object.
 */
namespace Glintvolley.Game.Tests;

/// <summary>A device that a test describes, whatever machine it runs on.</summary>
public sealed class TestDevice : IDeviceInfo
{
    public string AppId => "org.example.game";

    public string AppVersion => "1.2.0";

    public string ProductName => "Game";

    public string OperatingSystem => "Test";

    public string Model => "Test";

    public int MemoryMegabytes => 4096;

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public DateTime FirstInstallTime => DateTime.UnixEpoch;

    public string UniqueId { get; init; } = "unique";

    public string SettingsId { get; init; } = "settings";
}
