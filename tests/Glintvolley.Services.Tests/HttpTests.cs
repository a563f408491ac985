/*
 * Checks the HTTP client against a server on the same machine, with a headless host to run the
 * frames. Requests answer through a callback, so Await starts one and runs the host until the
 * answer is there. Failures of any kind tested here come back as a result, not as an exception.
 */
using Glintvolley.Dev;

namespace Glintvolley.Services.Tests;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// Long enough that a slow machine does not turn the other tests into timeouts.
    /// </summary>
    static readonly TimeSpan Ample = TimeSpan.FromSeconds(30);

    readonly HeadlessHost host = new();
    readonly LoopbackServer server = new();
    readonly Http http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_get_gives_the_text_and_a_post_carries_its_body_and_headers()
    {
        // The byte order mark at the front must not reach the text, and the é shows that the bytes
        // are read as UTF-8.
        server.Serve("/level", "\uFEFFcafé");
        server.Serve("/push", new LoopbackReply(204, []));
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["X-API-KEY"] = "k" };

        Assert.Equal("café", Get("/level").Text);
        Assert.True(Await(done => http.Post(server.Url + "/push", "{\"a\":\"é\"}", headers, Ample, done)).IsSuccess);

        var post = server.Requests.Last();
        Assert.Equal(("POST", "{\"a\":\"é\"}"), (post.Method, post.Body));
        Assert.All(headers, header => Assert.Equal(header.Value, post.Headers[header.Key]));
    }

    [Fact]
    public void An_error_status_a_redirect_and_an_oversized_body_are_failures()
    {
        // The target would answer with success, so a client that followed the redirect would fail
        // this test.
        server.Serve("/moved", new LoopbackReply(302, [], Location: "/level"));
        server.Serve("/level", "fine");
        server.Serve("/huge", new LoopbackReply(200, new byte[Http.MaxBodyBytes + 1]));

        var results = new[] { "/missing", "/moved", "/huge" }.Select(Get).ToList();

        // The body one byte over the limit gives status 0, although the server sent 200.
        Assert.Equal([(false, 404), (false, 302), (false, 0)], results.Select(result => (result.IsSuccess, result.Status)));
    }

    [Fact]
    public void A_silent_server_times_out_and_a_dead_one_fails()
    {
        server.Serve("/slow", LoopbackReply.Silence);
        Assert.Equal("no answer came within 0.05 seconds", Await(done => http.Get(server.Url + "/slow", TimeSpan.FromMilliseconds(50), done)).Error);

        // Dispose runs again after the test, so the server has to bear a second call.
        server.Dispose();
        Assert.False(Get("/slow").IsSuccess);
    }

    /// <summary>
    /// One of these begins with the loopback address but goes on to name another host, so comparing
    /// only the start of the url would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/Android/Level_1.bytes")]
    [InlineData("http://example.org/config")]
    [InlineData("http://127.0.0.1.example.org/config")]
    [InlineData("file:///etc/hostname")]
    public void An_empty_or_unsafe_host_fails_in_the_next_frame_without_any_work(string url)
    {
        HttpResult? result = null;
        http.Get(url, Ample, answer => result = answer);
        // The callback must not run inside Get, even when the failure is known at once, and no
        // background work may have been started.
        Assert.Equal((null, 0), (result, Background.Pending));

        host.Step();
        Assert.False(result!.IsSuccess);
    }

    HttpResult Get(string path) => Await(done => http.Get(server.Url + path, Ample, done));

    HttpResult Await(Action<Action<HttpResult>> request)
    {
        HttpResult? result = null;
        request(answer => result = answer);
        host.RunUntil(() => result != null);
        return result!;
    }
}
