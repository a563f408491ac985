namespace Glintvolley.Game;

// Decoding a level file without holding up a frame.
public sealed partial class FetchLevelManager
{
    const int ChunksPerFrame = 8;

    /// <summary>A routine that decrypts a level file on a worker, and then unpacks a few chunks of it in each frame.</summary>
    /// <param name="onComplete">Gets the JSON text. When the file cannot be decoded, that is logged and it isn't called.</param>
    /// <param name="onDamaged">
    /// Gets what is wrong with a file that cannot be decoded, in place of the log, so that the caller can say which file it
    /// is. A key that cannot be derived is no fault of the file, and is always logged.
    /// </param>
    public static IEnumerator<Wait> DecryptRoutine(
        string base64Input, string password, Action<string>? onComplete, int maxChunksPerFrame, Action<string>? onDamaged = null)
    {
        var salt = Vexil.FixedSalt;
        var opened = new Awaited<LevelDecoder?>();
        Background.Run(() => new LevelDecoder(base64Input, Vexil.GetKey(password, salt)), opened.Set, error =>
        {
            Undecodable(error, onDamaged);
            opened.Set(null);
        });
        yield return opened.Arrival;

        using var decoder = opened.Value;
        if (decoder == null)
            yield break;

        bool? isWhole;
        while ((isWhole = Unpack(decoder, maxChunksPerFrame, onDamaged)) == false)
            yield return Wait.NextFrame;
        if (isWhole == true)
            onComplete?.Invoke(decoder.Json);
    }

    Wait Decode(string fileText, Action<string> onComplete, Action<string>? onDamaged = null) =>
        Wait.For(StartRoutine(DecryptRoutine(fileText, SaveLoadUtility.pass, onComplete, ChunksPerFrame, onDamaged)));

    /// <summary>Whether the text is whole after this step; null when the file is damaged.</summary>
    static bool? Unpack(LevelDecoder decoder, int chunks, Action<string>? onDamaged)
    {
        try
        {
            return decoder.Step(chunks);
        }
        catch (InvalidDataException error)
        {
            Undecodable(error, onDamaged);
            return null;
        }
    }

    // Every fault of the file itself is invalid data, so anything else comes from deriving the key.
    static void Undecodable(Exception error, Action<string>? onDamaged)
    {
        if (error is not InvalidDataException)
            Log.Error($"KDF failed: {error.Message}");
        else if (onDamaged != null)
            onDamaged(error.Message);
        else
            Log.Error($"[FetchLevel] {error.Message}");
    }
}
