namespace Glintvolley.Game;

/// <summary>Starts analytics and the remote configuration, and sends the queued analytics, one item each frame.</summary>
public sealed partial class RemoteServicesManager : PersistentSingleton<RemoteServicesManager>
{
    readonly Queue<EventData> eventQueues = [];

    /// <summary>Writes the name of each event of <see cref="LogEvent"/> to the error log as well.</summary>
    public bool isDebug;

    public LevelTriggerData levelTriggerData = LevelTriggerData.Shared;
    public BoosterDataSO boosterData = BoosterDataSO.Shared;

    /// <summary>The campaigns, separated by commas, whose players make up the purchase campaign segment.</summary>
    public string IAPCampaignName = "";

    /// <summary>The service has started. Until then the queue only grows.</summary>
    public static bool isInited { get; private set; }

    public void AddEvent(string eventName, EventParameter[] parameters) =>
        eventQueues.Enqueue(new ParatermterEventData(eventName, parameters));

    public void AddEvent(string eventName) => eventQueues.Enqueue(new NormalEventData(eventName));

    public void AddQueueProperty(string propertyName, string value) =>
        eventQueues.Enqueue(new PropertyEventData(propertyName, value));

    public void LogEvent(string name)
    {
        AddEvent(name);
        if (isDebug)
            Log.Error(name);
    }

    protected override void OnCreateSingleton() => Init();

    protected override void OnFrame()
    {
        if (isInited && eventQueues.TryDequeue(out var item))
            item.FireEvent();
    }

    void Init()
    {
        isInited = false;
        OnInit();
    }

    /// <summary>A service that fails to start, or cannot be asked to, leaves the queue unsent for the run.</summary>
    void OnInit()
    {
        try
        {
            Platform.Get<IAnalytics>().CheckDependencies(OnDependenciesChecked);
        }
        catch (Exception error)
        {
            Log.Error($"The analytics service's dependency check could not be started: {error}");
        }
    }

    void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all of the analytics service's dependencies: {status}");
            return;
        }

        Log.Info("The analytics and remote-configuration service has started.");
        FetchRemoteConfig();
        isInited = true;
    }

    void FetchRemoteConfig()
    {
        IAPCampaignName = SegmentCamp.RemoteCampaign;

        // The values of the last run hold from now on, however long the server takes.
        TryCopy();
        Remote.Fetch(OnFetchEnded);
    }

    /// <summary>Without a server, the service has said so, and there is nothing to call a failure.</summary>
    void OnFetchEnded(bool succeeded)
    {
        if (succeeded || Remote.HasServer)
            Log.Info($"Log::: Fetch Remote Config: {(succeeded ? "Completed" : "Failed")}........");
        Remote.Activate();
        if (TryCopy())
            FetchLevelManager.Existing?.FetchLevels(UserDataManager.Level);
    }

    bool TryCopy()
    {
        try
        {
            RefrectProperties();
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The remote configuration was copied only in part: {error.Message}");
            return false;
        }
    }
}
