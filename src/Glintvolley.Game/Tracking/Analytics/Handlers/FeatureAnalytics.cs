namespace Analytics;

/// <summary>Times how long a feature stays open. Feature events go no further than the log.</summary>
public static class FeatureAnalytics
{
    public static void InitEvent()
    {
        Server.Get<OnEventFeatureFirstShow>().AddListener(LogEventFeatureFirstShow);
        Server.Get<OnEventFeatureOpen>().AddListener(LogEventFeatureOpen);
        Server.Get<OnEventFeatureClose>().AddListener(LogEventFeatureClose);
    }

    static void LogEventFeatureFirstShow(FeatureAnalyticStruct record) => Log.Debug($"First shown: {record}");

    static void LogEventFeatureOpen(FeatureAnalyticStruct record) =>
        AnalyticManager.Existing?.timeOpenFeature = (float)Clock.Time;

    static void LogEventFeatureClose(FeatureAnalyticStruct record) => Log.Debug($"Closed: {record}");
}
