/*
 * Sends GET and POST requests and reports refusals, timeouts, failures and answers alike as an
 * HttpResult. Get and Post hand Send a function that builds the request; Send turns away
 * unsuitable addresses, picks a client and runs Exchange on the thread pool. Exchange applies one
 * time limit to headers and body together and reads the body through ReadAtMost, which caps its
 * size. The two clients are shared by all requests and live until Dispose.
 */
using System.Globalization;
using System.Text;

namespace Glintvolley.Services;

/// <summary>The HTTP client. All of a request's work is done off the main thread.</summary>
public sealed class Http : IHttp, IDisposable
{
    /// <summary>
    /// 32 &lt;&lt; 20 is 33,554,432 bytes, or 32 MiB; the shift by 20 in Exchange's message turns
    /// it back into 32.
    /// </summary>
    public const int MaxBodyBytes = 32 << 20;

    const int Redirects = 300;
    const int ReadBytes = 80 << 10;

    /// <summary>
    /// Created on first use and then reused, which lets connections be pooled. Loopback has its own
    /// client because a proxy would look for that address on its own machine.
    /// </summary>
    readonly Lazy<HttpClient> remote = new(() => CreateClient(useProxy: true));
    readonly Lazy<HttpClient> loopback = new(() => CreateClient(useProxy: false));

    public void Get(string url, TimeSpan timeout, Action<HttpResult> done) =>
        Send(url, timeout, done, address => new(HttpMethod.Get, address));

    public void Post(
        string url, string body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, Action<HttpResult> done)
    {
        // The request is built later on another thread, so the headers are copied now, while the
        // caller cannot yet have changed them.
        var copied = headers.ToArray();
        Send(url, timeout, done, address => PostRequest(address, body, copied));
    }

    public void Dispose()
    {
        // Reading Value on an unused client would create it only to dispose of it.
        foreach (var client in new[] { remote, loopback }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    // A redirect is not followed: it could lead off loopback in the clear, or carry a key to another host.
    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = useProxy })
        {
            // Exchange's token carries each request's own limit; HttpClient's default of 100
            // seconds would cut a longer one short.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>Why an address is not asked at all, in words for whoever set the host; null for one that is.</summary>
    static string? Refusal(string url)
    {
        // A path joined to an empty host gives an address like "/config", which deserves a clearer
        // message than one about its scheme.
        if (url.Length == 0 || url.StartsWith('/'))
            return "no host is set";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            return "the address begins neither with https:// nor with http://";
        }

        if (address.Scheme == Uri.UriSchemeHttp && !address.IsLoopback)
            return $"it is plain HTTP to {address.Host}, and only HTTPS leaves this machine";
        return null;
    }

    static HttpRequestMessage PostRequest(Uri address, string body, KeyValuePair<string, string>[] headers)
    {
        // Unlike StringContent, this adds no Content-Type of its own, so the caller's headers
        // alone decide it.
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        foreach (var (name, value) in headers)
        {
            // The value may be a key, so the message must not show it.
            if (value.Any(char.IsControl))
                throw new FormatException($"The header {name} holds a control character.");
            // Request headers refuse content headers such as Content-Type, which then go to the
            // content instead.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                content.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    void Send(string url, TimeSpan timeout, Action<HttpResult> done, Func<Uri, HttpRequestMessage> createRequest)
    {
        if (Refusal(url) is { } refusal)
        {
            Background.Post(() => done(HttpResult.Failure(refusal)));
            return;
        }

        var address = new Uri(url);
        var client = address.IsLoopback ? loopback : remote;
        // The request is built inside the task, so a header that PostRequest rejects also reaches
        // the error callback instead of throwing at the caller.
        Background.Await(
            Task.Run(() => Exchange(client.Value, createRequest(address), timeout)),
            done,
            error => done(HttpResult.Failure(error is OperationCanceledException ? $"no answer came within {Seconds(timeout)}" : Reason.Of(error))));
    }

    static async Task<HttpResult> Exchange(HttpClient client, HttpRequestMessage request, TimeSpan timeout)
    {
        using (request)
        {
            using var limit = new CancellationTokenSource(timeout);
            // Returns once the headers are in; by default the client would buffer the whole body
            // before ReadAtMost could limit it.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            var status = (int)response.StatusCode;
            if (status is >= Redirects and < Redirects + 100)
            {
                var to = response.Headers.Location is { } location ? $" to {location}" : "";
                return HttpResult.Failure($"the server answered HTTP {status}, a redirect{to}, which is not followed", status);
            }

            if (await ReadAtMost(response.Content, MaxBodyBytes, limit.Token) is not { } body)
                return HttpResult.Failure($"the answer is larger than {MaxBodyBytes >> 20} MiB");

            // A 404 still passes on its status and body, with "HTTP 404" beside them.
            return new(status, body, response.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
    }

    /// <summary>The whole body, or null once it proves longer than the limit.</summary>
    static async Task<byte[]?> ReadAtMost(HttpContent content, int limit, CancellationToken stop)
    {
        // A missing length is null and compares as false, so such a body is measured while it is
        // read.
        if (content.Headers.ContentLength > limit)
            return null;

        await using var stream = await content.ReadAsStreamAsync(stop);
        using var kept = new MemoryStream();
        var buffer = new byte[ReadBytes];
        for (int read; (read = await stream.ReadAsync(buffer, stop)) > 0;)
        {
            // Checked before the write, so the kept bytes never exceed the limit; a body of
            // exactly the limit passes.
            if (kept.Length + read > limit)
                return null;
            kept.Write(buffer, 0, read);
        }

        return kept.ToArray();
    }

    static string Seconds(TimeSpan span) =>
        $"{span.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} second{(span == TimeSpan.FromSeconds(1) ? "" : "s")}";
}
