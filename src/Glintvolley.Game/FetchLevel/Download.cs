namespace Glintvolley.Game;

/// <summary>A text file from the content server. It has a text that isn't empty, or else an error.</summary>
/// <param name="Status">The server's answer; 0 when none came.</param>
readonly record struct Download(string? Text, string? Error = null, int Status = 0)
{
    const int NotFound = 404;

    const int timeOut = 5;

    /// <summary>Far more than a real list needs; a server's mistake must not flood the log.</summary>
    const int LongestLoggedText = 64 << 10;

    /// <summary>The server answered that it has no such file, which is no fault of the server.</summary>
    public bool IsMissing => Status == NotFound;

    public string? TextForLog => Text?.Length > LongestLoggedText ? $"{Text[..LongestLoggedText]}..." : Text;

    public static Awaited<Download> Start(string url)
    {
        var download = new Awaited<Download>();
        Platform.Get<IHttp>().Get(url, TimeSpan.FromSeconds(timeOut), result => Background.Run(() => Of(result), download.Set));
        return download;
    }

    static Download Of(HttpResult result) =>
        result is { IsSuccess: true, Text: { Length: > 0 } text } ? new(text)
        : new(null, result.Error ?? "the file is empty", result.Status);
}
