using System.Text;

namespace Glintvolley.Game;

// The events that the collector has not taken yet, and the file that mirrors them.
public sealed partial class TallybinSender
{
    public const string QueueFileName = "tallybin_queue.log";

    const char Separator = '\n';

    public int batchCountThreshold = 50;
    public int batchBytesThreshold = 512 << 10;

    readonly List<string> queue = [];
    bool isFileUnread;

    static string persistPath => DataFolder.PathOf(QueueFileName);

    /// <summary>The queue has grown to a full batch, by its lines or by its bytes.</summary>
    public bool ShouldFlushByThreshold() =>
        queue.Count >= batchCountThreshold || queue.Sum(line => Encoding.UTF8.GetByteCount(line) + 1L) >= batchBytesThreshold;

    void Enqueue(string line)
    {
        queue.Add(line);
        SaveQueueToDisk();
    }

    void Dequeue(int place)
    {
        queue.RemoveAt(place);
        SaveQueueToDisk();
    }

    /// <summary>Says whether there is anything to send.</summary>
    bool LoadQueueFromDisk()
    {
        try
        {
            if (File.Exists(persistPath))
                queue.AddRange(File.ReadAllText(persistPath).Split(Separator).Where(line => !string.IsNullOrWhiteSpace(line)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LoadQueueFromDisk failed: {error.Message}");
            isFileUnread = true;
        }

        return queue.Count > 0;
    }

    void SaveQueueToDisk()
    {
        Log.Info("Save Queue To Disk");
        try
        {
            if (isFileUnread)
                throw new IOException("The file holds events that could not be read, and is left as it is.");
            AtomicFile.WriteAllText(persistPath, string.Join(Separator, queue));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SaveQueueToDisk failed: {error.Message}");
        }
    }
}
