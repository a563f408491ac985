using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glintvolley.Services;

/// <summary>A paid order. It is finished once the game has said that it granted it.</summary>
sealed record LedgerEntry(string TransactionId, string ProductId, ProductKind Kind, bool Finished)
{
    public StoreOrder ToOrder() => new(TransactionId, [ProductId]);
}

/// <summary>The local store's own record of what was bought, kept in a file apart from the player's progress.</summary>
sealed class StoreLedger
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly string path;

    StoreLedger(string path, List<LedgerEntry> entries) => (this.path, Entries) = (path, entries);

    public IReadOnlyList<LedgerEntry> Entries { get; private set; }

    /// <summary>A damaged file is kept under another name. One that cannot be opened at all throws.</summary>
    public static StoreLedger Open(string path)
    {
        try
        {
            var entries = File.Exists(path) ? JsonSerializer.Deserialize<List<LedgerEntry>>(File.ReadAllText(path), Format) : [];
            return entries?.TrueForAll(entry => entry != null) == true
                ? new(path, entries)
                : throw new JsonException("It holds null.");
        }
        catch (JsonException error)
        {
            var spare = $"{path}.unreadable.{Clock.UtcNow:yyyyMMddHHmmss}";
            File.Move(path, spare, overwrite: true);
            Log.Error($"The store's ledger cannot be read and is kept as {spare}. {error.Message}");
            return new(path, []);
        }
    }

    /// <returns>Null when the order could not be written down, and so was not made.</returns>
    public LedgerEntry? TryAdd(ProductDefinition product)
    {
        // The time keeps ids apart from those of a ledger that was lost, which the game may still remember.
        var id = $"local-{Clock.UtcNow:yyyyMMddHHmmssfff}-{Entries.Count + 1}";
        var entry = new LedgerEntry(id, product.Id, product.Kind, Finished: false);
        return TrySave([.. Entries, entry]) ? entry : null;
    }

    public void Finish(string? transactionId)
    {
        if (Entries.Any(entry => entry.TransactionId == transactionId && !entry.Finished))
            TrySave([.. Entries.Select(entry => entry.TransactionId == transactionId ? entry with { Finished = true } : entry)]);
    }

    bool TrySave(List<LedgerEntry> entries)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(entries, Format));
            Entries = entries;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store's ledger cannot be written: {error.Message}");
            return false;
        }
    }
}
