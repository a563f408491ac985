using System.Text;

namespace Glintvolley.Runtime;

/// <summary>The end of a request. <paramref name="Status"/> is 0 when no answer came.</summary>
/// <param name="Error">Why it failed, as a clause without a full stop; null exactly for a whole answer with a 2xx status.</param>
public sealed record HttpResult(int Status, byte[] Body, string? Error = null)
{
    public bool IsSuccess => Error == null;

    /// <summary>The body as UTF-8 text, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static HttpResult Failure(string error, int status = 0) => new(status, [], Reason.Of(error));
}

/// <summary>
/// Requests over HTTPS, or over HTTP on loopback. Each calls back once, on the main thread, in a later frame.
/// Any other address, such as one made from an empty host, fails in the next frame and opens no connection.
/// </summary>
public interface IHttp
{
    void Get(string url, TimeSpan timeout, Action<HttpResult> done);

    void Post(string url, string body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, Action<HttpResult> done);
}
