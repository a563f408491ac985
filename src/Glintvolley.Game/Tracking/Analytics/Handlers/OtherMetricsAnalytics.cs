/*
 * Writes button clicks and the start and end of loading screens to the debug log. Each record is
 * formatted by its own ToString, which for a record struct lists the members by name, so a new
 * member shows up without a change here.
 */
namespace Analytics;

/// <summary>Hears clicks and loading screens. They go no further than the log.</summary>
public static class OtherMetricsAnalytics
{
    public static void InitEvent()
    {
        Server.Get<OnButtonClickEventLog>().AddListener(LogButtonClickEvent);
        Server.Get<OnLoadingSceneStartEventLog>().AddListener(LogLoadingSceneStartEvent);
        Server.Get<OnLoadingSceneEndEventLog>().AddListener(LogLoadingSceneEndEvent);
    }

    static void LogButtonClickEvent(ButtonAnalyticStruct record) => Log.Debug($"Clicked: {record}");

    static void LogLoadingSceneStartEvent(LoadingScneneAnalyticStruct record) => Log.Debug($"Loading: {record}");

    static void LogLoadingSceneEndEvent(LoadingScneneAnalyticStruct record) => Log.Debug($"Loaded: {record}");
}
