namespace Glintvolley.Game;

/// <summary>Posts events to the collector. One that cannot be delivered waits in a file for the next start.</summary>
public sealed partial class TallybinSender : PersistentSingleton<TallybinSender>
{
    const string SessionKey = "analytics_session_id";

    static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(15);

    public static TallybinSender? I => Existing;

    static string url => $"{AppSettings.Get("collectorUrl").TrimEnd('/')}/push";

    static string apiKey => AppSettings.Get("collectorApiKey");

    public static string GetSessionId() =>
        StoredSettings.GetString(SessionKey) is { Length: > 0 } stored ? stored : CreateNewSession();

    public static string CreateNewSession()
    {
        var id = Dice.NewGuid().ToString();
        StoredSettings.SetString(SessionKey, id);
        StoredSettings.Flush();
        return id;
    }

    /// <summary>Adds the user properties to an event, and sends or queues it.</summary>
    public void SendEvent(IDictionary<string, object?> evt)
    {
        UserProperties.AddPropertyToEvent(evt);
        var line = EventLine.Of(evt);
        if (AnalyticUtils.CheckOnline())
        {
            StartRoutine(SendEventsRoutine(line, onFailed: () => Enqueue(line)));
            return;
        }

        Log.Warning("No Internet To Push");
        Enqueue(line);
    }

    protected override void OnCreateSingleton()
    {
        if (!LoadQueueFromDisk())
            return;

        Log.Info($"Try Push Queue Event {queue.Count}");
        StartRoutine(TryPushQueueEventToTallybin());
    }

    static IEnumerator<Wait> SendEventsRoutine(string line, Action? onSent = null, Action? onFailed = null)
    {
        var reply = new Awaited<HttpResult>();
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["X-API-KEY"] = apiKey };
        Platform.Get<IHttp>().Post(url, line, headers, SendTimeout, reply.Set);
        yield return reply.Arrival;

        if (reply.Value.Error is { } error)
        {
            Log.Error($"Tallybin send failed: {WithoutKey(error)}");
            onFailed?.Invoke();
            yield break;
        }

        onSent?.Invoke();
        Log.Info($"Tallybin response: {WithoutKey(reply.Value.Text)}");
    }

    /// <summary>A server may repeat the request's headers in its answer.</summary>
    static string WithoutKey(string text) => apiKey == "" ? text : text.Replace(apiKey, "***");

    /// <summary>Gives each waiting line one try. A line leaves the queue only once the collector has taken it.</summary>
    IEnumerator<Wait> TryPushQueueEventToTallybin()
    {
        if (!AnalyticUtils.CheckOnline())
            yield break;

        for (int untried = queue.Count, place = 0; untried > 0; untried--)
            yield return Wait.For(StartRoutine(SendEventsRoutine(queue[place], () => Dequeue(place), onFailed: () => place++)));
    }
}
