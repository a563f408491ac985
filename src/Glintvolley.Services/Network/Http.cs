using System.Text;

namespace Glintvolley.Services;

/// <summary>The HTTP client. All of a request's work is done off the main thread.</summary>
public sealed class Http : IHttp, IDisposable
{
    public const int MaxBodyBytes = 32 << 20;

    readonly Lazy<HttpClient> remote = new(() => CreateClient(useProxy: true));
    readonly Lazy<HttpClient> loopback = new(() => CreateClient(useProxy: false));

    public void Get(string url, TimeSpan timeout, Action<HttpResult> done) =>
        Send(url, timeout, done, address => new(HttpMethod.Get, address));

    public void Post(
        string url, string body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, Action<HttpResult> done)
    {
        var copied = headers.ToArray();
        Send(url, timeout, done, address => PostRequest(address, body, copied));
    }

    public void Dispose()
    {
        foreach (var client in new[] { remote, loopback }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    // A redirect is not followed: it could lead off loopback in the clear, or carry a key to another host.
    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = useProxy })
        {
            MaxResponseContentBufferSize = MaxBodyBytes,
            Timeout = Timeout.InfiniteTimeSpan,
        };

    static bool IsAllowed(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    static HttpRequestMessage PostRequest(Uri address, string body, KeyValuePair<string, string>[] headers)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        foreach (var (name, value) in headers)
        {
            // The value may be a key, so the message must not show it.
            if (value.Any(char.IsControl))
                throw new FormatException($"The header {name} holds a control character.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                content.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    void Send(string url, TimeSpan timeout, Action<HttpResult> done, Func<Uri, HttpRequestMessage> createRequest)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsAllowed(address))
        {
            Background.Post(() => done(HttpResult.Failure("No host is set, or it is neither HTTPS nor on loopback.")));
            return;
        }

        var client = address.IsLoopback ? loopback : remote;
        Background.Await(
            Task.Run(() => Exchange(client.Value, createRequest(address), timeout)),
            done,
            error => done(HttpResult.Failure(error is OperationCanceledException ? "The request timed out." : error.Message)));
    }

    static async Task<HttpResult> Exchange(HttpClient client, HttpRequestMessage request, TimeSpan timeout)
    {
        using (request)
        {
            using var limit = new CancellationTokenSource(timeout);
            using var response = await client.SendAsync(request, limit.Token);
            var status = (int)response.StatusCode;
            var body = await response.Content.ReadAsByteArrayAsync(limit.Token);
            return new(status, body, response.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
    }
}
