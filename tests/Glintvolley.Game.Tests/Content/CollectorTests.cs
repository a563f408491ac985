/*
 * Drives the event sender against a loopback server and compares three things: the requests that
 * arrive, the queue file on disk and the log. The tests write the queue file before the game
 * starts, because the sender loads it at startup. Device and server outlive a restart within a
 * test, so queued lines and recorded requests carry over from one run to the next.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class CollectorTests : ContentFixture
{
    const string Key = "sesame-4711";

    string QueueFile => Path.Combine(Device.DataFolder, TallybinSender.QueueFileName);

    List<LoopbackRequest> Pushes => [.. Server.Requests.Where(request => request.Path == "/push")];

    [Fact]
    public void The_queue_is_sent_line_by_line_and_what_the_server_refuses_waits_for_the_next_start()
    {
        // Holds the queue file as it stood when each request arrived, which shows whether a
        // delivered line is removed before the next one is sent.
        var fileAtEachPush = new ConcurrentQueue<string>();
        File.WriteAllText(QueueFile, "[1]\n\n[2]\n[3]\n[4]\n[5]\n");
        Server.Serve("/push", request =>
        {
            fileAtEachPush.Enqueue(File.ReadAllText(QueueFile));
            // A good reply echoes the key, so the log check below also catches a sender that logs
            // response bodies.
            return request.Body switch { "[2]" => new(500, []), "[4]" => LoopbackReply.Reset, _ => LoopbackReply.Ok(Key) };
        });

        Start(() => AppSettings.Set("collectorApiKey", Key));

        Assert.Equal(["[1]", "[2]", "[3]", "[4]", "[5]"], Pushes.Select(push => push.Body));
        Assert.All(Pushes, push => Assert.Equal(
            ("POST", "application/json", Key), (push.Method, push.Headers["Content-Type"], push.Headers["X-API-KEY"])));
        Assert.Equal(["[2]\n[3]\n[4]\n[5]", "[2]\n[3]\n[4]\n[5]", "[2]\n[4]\n[5]", "[2]\n[4]\n[5]"], fileAtEachPush.Skip(1));
        Assert.DoesNotContain(Game.LogLines, line => line.Contains(Key));

        Game.Host.Kill();
        Server.Serve("/push", "Thanks");
        Start();
        // The server still remembers the five pushes of the first run, hence the skip.
        Assert.Equal(["[2]", "[4]"], Pushes.Skip(5).Select(push => push.Body));
        Assert.Empty(File.ReadAllText(QueueFile));
    }

    [Fact]
    public void A_new_event_carries_the_players_properties_and_is_queued_unless_it_is_delivered()
    {
        File.WriteAllText(QueueFile, "{}");
        DeviceInfo.Reachability = Reachability.NotReachable;
        Start();
        Send("offline");
        Assert.Empty(Pushes);

        DeviceInfo.Reachability = Reachability.Carrier;
        Send("refused");
        Server.Serve("/push", "Thanks");
        Send("delivered");

        // The empty name is the "{}" line from before the start. A successful send does not retry
        // the older lines, so all three remain.
        Assert.Equal(["", "offline", "refused"], File.ReadLines(QueueFile).Select(line => $"{JsonNode.Parse(line)!["name"]}"));
        // The sender's own level 8 replaces the caller's "stale" value.
        Assert.StartsWith("""{"current_level":8,"name":"delivered","current_mode":"normal",""", Pushes[^1].Body);
        Assert.Equal(16, JsonNode.Parse(Pushes[^1].Body)!.AsObject().Count);

        void Send(string name)
        {
            TallybinSender.I!.SendEvent(new Dictionary<string, object?> { ["current_level"] = "stale", ["name"] = name });
            Settle();
        }
    }

    [Fact]
    public void A_queue_file_that_could_not_be_read_is_not_written_over()
    {
        File.WriteAllText(QueueFile, "[1]");
        DeviceInfo.Reachability = Reachability.NotReachable;
        // The exclusive handle blocks reading only during startup. It is released before the event
        // is sent, so a write would succeed if the sender tried one.
        using (File.Open(QueueFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Start();

        TallybinSender.I!.SendEvent(new Dictionary<string, object?>());

        Assert.Contains(Game.LogLines, line => line.StartsWith("LoadQueueFromDisk failed: "));
        Assert.Equal("[1]", File.ReadAllText(QueueFile));
    }

    [Fact]
    public void A_batch_is_full_by_its_lines_or_by_its_bytes()
    {
        File.WriteAllText(QueueFile, "é\né");
        DeviceInfo.Reachability = Reachability.NotReachable;
        Start();

        // Each é is two bytes in UTF-8 and each line counts its line break, so the queue measures
        // 2 lines and 2 * (2 + 1) = 6 bytes. Reaching either threshold is enough.
        foreach (var (lines, bytes, isFull) in new[] { (3, 7, false), (2, 7, true), (3, 6, true) })
        {
            (TallybinSender.I!.batchCountThreshold, TallybinSender.I.batchBytesThreshold) = (lines, bytes);
            Assert.Equal(isFull, TallybinSender.I.ShouldFlushByThreshold());
        }
    }

    /// <summary>
    /// Escaping line breaks keeps one event to one line of the queue file. The emoji becomes a
    /// surrogate pair, and NaN a string because JSON has no such number.
    /// </summary>
    [Fact]
    public void An_event_is_one_line_of_ascii() => Assert.Equal(
        """{"k\"\u00E9":"\\\t\n\u0001\u007F\uD83D\uDE00","f":1.5,"big":1E+30,"nan":"NaN","on":true,"kind":"Hard","none":null}""",
        EventLine.Of(new Dictionary<string, object?>
        {
            ["k\"é"] = "\\\t\n\u0001\u007F\U0001F600",
            ["f"] = 1.5f,
            ["big"] = 1e30,
            ["nan"] = double.NaN,
            ["on"] = true,
            ["kind"] = LevelDifficult.Hard,
            ["none"] = null,
        }));
}
