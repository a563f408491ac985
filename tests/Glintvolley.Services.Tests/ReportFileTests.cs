/*
 * Checks ReportFile on real files in the data folder: a full file must make way without torn or
 * reordered lines, and an unwritable path must cost one logged error without stopping later
 * writes.
 */
using System.Text.Json.Nodes;

namespace Glintvolley.Services.Tests;

public sealed class ReportFileTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_full_file_makes_way_and_the_latest_reports_stay_whole_and_in_order()
    {
        const int MaxBytes = 1000;
        var file = new ReportFile("reports.jsonl", MaxBytes);

        for (var i = 0; i < 100; i++)
            file.Write("event", $"{i}", ReportFile.ToJson([new("text", "two\nlines"), new("real", double.NaN)]));

        var paths = Directory.GetFiles(DataFolder.Root).OrderDescending().ToList();
        // Descending names put the older file first, so the numbers should rise across both. If
        // twelve lines survive, they must be 88 to 99.
        var numbers = paths.SelectMany(File.ReadLines).Select(line => int.Parse((string)JsonNode.Parse(line)!["name"]!)).ToList();
        Assert.Equal(2, paths.Count);
        Assert.All(paths, path => Assert.InRange(new FileInfo(path).Length, 1, MaxBytes));
        Assert.Equal(Enumerable.Range(100 - numbers.Count, numbers.Count), numbers);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_used_again_when_it_can()
    {
        // A folder standing at the file's path makes each write fail until it is deleted.
        var obstacle = Directory.CreateDirectory(DataFolder.PathOf("reports.jsonl"));
        var file = new ReportFile("reports.jsonl");

        file.Write("event", "lost");
        file.Write("event", "lost too");
        obstacle.Delete();
        file.Write("event", "kept");

        Assert.Single(host.Logged, entry => entry.Level == LogLevel.Error);
        Assert.Contains("kept", Assert.Single(File.ReadAllLines(obstacle.FullName)));
    }
}
