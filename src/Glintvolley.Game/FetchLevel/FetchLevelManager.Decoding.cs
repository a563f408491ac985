namespace Glintvolley.Game;

// Decoding a level file without holding up a frame.
public sealed partial class FetchLevelManager
{
    const int ChunksPerFrame = 8;

    /// <summary>A routine that decrypts a level file on a worker, and then unpacks a few chunks of it in each frame.</summary>
    /// <param name="onComplete">Gets the JSON text. When the file cannot be decoded, that is logged and it isn't called.</param>
    public static IEnumerator<Wait> DecryptRoutine(
        string base64Input, string password, Action<string>? onComplete, int maxChunksPerFrame)
    {
        var salt = Vexil.FixedSalt;
        var opened = new Awaited<LevelDecoder?>();
        Background.Run(() => new LevelDecoder(base64Input, Vexil.GetKey(password, salt)), opened.Set, error =>
        {
            LogUndecodable(error);
            opened.Set(null);
        });
        yield return opened.Arrival;

        using var decoder = opened.Value;
        if (decoder == null)
            yield break;

        bool? isWhole;
        while ((isWhole = Unpack(decoder, maxChunksPerFrame)) == false)
            yield return Wait.NextFrame;
        if (isWhole == true)
            onComplete?.Invoke(decoder.Json);
    }

    Wait Decode(string fileText, Action<string> onComplete) =>
        Wait.For(StartRoutine(DecryptRoutine(fileText, SaveLoadUtility.pass, onComplete, ChunksPerFrame)));

    /// <summary>Whether the text is whole after this step; null when the file is damaged.</summary>
    static bool? Unpack(LevelDecoder decoder, int chunks)
    {
        try
        {
            return decoder.Step(chunks);
        }
        catch (InvalidDataException error)
        {
            LogUndecodable(error);
            return null;
        }
    }

    // Every fault of the file itself is invalid data, so anything else comes from deriving the key.
    static void LogUndecodable(Exception error) =>
        Log.Error(error is InvalidDataException ? $"[FetchLevel] {error.Message}" : $"KDF failed: {error.Message}");
}
