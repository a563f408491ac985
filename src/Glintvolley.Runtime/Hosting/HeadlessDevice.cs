using Microsoft.Extensions.Time.Testing;

namespace Glintvolley.Runtime;

/// <summary>The machine that a headless run plays on. It outlives a run, so a second host on it is a restart.</summary>
public sealed class HeadlessDevice : IDisposable
{
    public FakeTimeProvider Time { get; init; } = new(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));

    public int Seed { get; set; } = 1;

    public Vector2Int WindowSize { get; set; } = new(720, 1280);

    public MemorySettingsStore Store { get; } = new();

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("glintvolley-").FullName;

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
