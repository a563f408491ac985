using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glintvolley.Dev;

/// <summary>A request as <see cref="LoopbackServer"/> received it. Header names match in any letter case.</summary>
public sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>An answer of <see cref="LoopbackServer"/>.</summary>
public sealed record LoopbackReply(int Status, byte[] Body, string? Location = null)
{
    public static LoopbackReply NotFound { get; } = new(404, []);

    /// <summary>Keeps the connection open and never answers.</summary>
    public static LoopbackReply Silence { get; } = new(0, []);

    /// <summary>Breaks the connection off in the middle of a body.</summary>
    public static LoopbackReply Reset { get; } = new(-1, []);

    /// <summary>Sends a body for as long as the client reads it.</summary>
    public static LoopbackReply Endless { get; } = new(-2, []);

    public static LoopbackReply Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));
}

/// <summary>A real HTTP server for tests, on a free loopback port. A path that it was told nothing about is not found.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    readonly ConcurrentDictionary<string, Func<LoopbackRequest, LoopbackReply>> routes = [];

    public LoopbackServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        Task.Run(AcceptAll);
    }

    /// <summary>The base address, without a closing slash. Once the server is disposed, it refuses connections.</summary>
    public string Url { get; }

    /// <summary>Every request so far, in order of arrival.</summary>
    public ConcurrentQueue<LoopbackRequest> Requests { get; } = [];

    public void Serve(string path, string text) => Serve(path, LoopbackReply.Ok(text));

    public void Serve(string path, LoopbackReply reply) => Serve(path, _ => reply);

    /// <summary>Answers a path, such as "/push", from now on. The function runs on a worker thread.</summary>
    public void Serve(string path, Func<LoopbackRequest, LoopbackReply> answer) => routes[path] = answer;

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    static async Task<LoopbackRequest?> Read(Stream stream, CancellationToken stop)
    {
        // In Latin-1 a character is a byte, which is what Content-Length counts.
        using var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        if ((await reader.ReadLineAsync(stop))?.Split(' ') is not [var method, var path, _])
            return null;

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(stop))?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, stop);
        return new(method, path, headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    static async Task SendWithoutEnd(TcpClient client, bool breaksOff, CancellationToken stop)
    {
        var (stream, filler) = (client.GetStream(), Encoding.ASCII.GetBytes(new string('A', 64 << 10)));
        await stream.WriteAsync("HTTP/1.1 200 Reply\r\nConnection: close\r\n\r\n"u8.ToArray(), stop);
        do
            await stream.WriteAsync(filler, stop);
        while (!breaksOff);

        // Closing without lingering resets the connection.
        client.Client.Close(timeout: 0);
    }

    async Task AcceptAll()
    {
        while (!stopping.IsCancellationRequested)
            _ = Answer(await listener.AcceptTcpClientAsync(stopping.Token), stopping.Token);
    }

    // A client that hangs up, or the server's end, only ends this task.
    async Task Answer(TcpClient client, CancellationToken stop)
    {
        using var connection = client;
        var stream = connection.GetStream();
        if (await Read(stream, stop) is not { } request)
            return;

        Requests.Enqueue(request);
        var reply = routes.TryGetValue(request.Path, out var answer) ? answer(request) : LoopbackReply.NotFound;
        if (reply == LoopbackReply.Silence)
            await Task.Delay(Timeout.Infinite, stop);
        if (reply == LoopbackReply.Reset || reply == LoopbackReply.Endless)
        {
            await SendWithoutEnd(client, breaksOff: reply == LoopbackReply.Reset, stop);
            return;
        }

        var location = reply.Location == null ? "" : $"Location: {reply.Location}\r\n";
        var head = $"HTTP/1.1 {reply.Status} Reply\r\n{location}Content-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        await stream.WriteAsync(reply.Body, stop);
    }
}
