namespace Glintvolley.Game;

/// <summary>What the JSON text of a level came to: a record, or the reason why it is refused.</summary>
readonly record struct LevelVerdict(LevelConfig? Record, string? Fault = null)
{
    /// <summary>Reads a text without judging the level in it.</summary>
    public static LevelVerdict Read(string json)
    {
        try
        {
            return new(SaveLoadUtility.CreateLevelConfigFromJson(json));
        }
        catch (InvalidDataException error)
        {
            return new(null, error.Message);
        }
    }

    /// <summary>Checks a download's schema, then the rules of play, then whether the level can be built.</summary>
    public static LevelVerdict Check(string json)
    {
        if (!StrictJsonSchemaValidator.ValidateExactLevel(json, out var reason, StrictJsonSchemaValidator.Options.ForDownloads()))
            return new(null, reason);

        var read = Read(json);
        return read.Record is not { } record || (record.ValidateData(out reason) && record.ValidateStructure(out reason))
            ? read
            : new(null, reason);
    }

    /// <summary>Runs <see cref="Read"/> or <see cref="Check"/> on a worker: a large level takes longer than a frame.</summary>
    public static Awaited<LevelVerdict> OnWorker(Func<string, LevelVerdict> judge, string json)
    {
        // The rules need these two assets, and only the main thread may load one.
        _ = (ColorReference.Instance, BigBlockSizeConfig.Instance);

        var verdict = new Awaited<LevelVerdict>();
        Background.Run(() => judge(json), verdict.Set, error => verdict.Set(new(null, error.Message)));
        return verdict;
    }
}
