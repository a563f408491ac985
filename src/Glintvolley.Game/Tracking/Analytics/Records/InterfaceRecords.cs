namespace Analytics;

/// <summary>A feature of the game first shown, opened or closed. Each setter returns the updated record.</summary>
public record struct FeatureAnalyticStruct(
    string? featureName, string? placement, TriggerType openType, int openIndex, float featureDuration)
{
    public FeatureAnalyticStruct SetBaseEvent(string eventName, string placement) =>
        this = this with { featureName = eventName, placement = placement };

    public readonly FeatureAnalyticStruct SetFeatureFirstShow() => this;

    public FeatureAnalyticStruct SetFeatureOpen(TriggerType openType, int openIndex) =>
        this = this with { openType = openType, openIndex = openIndex };

    public FeatureAnalyticStruct SetFeatureClose(int openIndex, float featureDuration) =>
        this = this with { openIndex = openIndex, featureDuration = featureDuration };
}

/// <summary>A click on a button.</summary>
public readonly record struct ButtonAnalyticStruct(string button_name, string screen_name);

/// <summary>The start or end of a loading screen. Each setter returns the updated record.</summary>
public record struct LoadingScneneAnalyticStruct(string? placement, int is_load, float load_time)
{
    public LoadingScneneAnalyticStruct SetLoadingSceneBase(string placement) => this = this with { placement = placement };

    public readonly LoadingScneneAnalyticStruct SetLoadingSceneStart() => this;

    public LoadingScneneAnalyticStruct SetLoadingSceneEnd(int is_load, float load_time) =>
        this = this with { is_load = is_load, load_time = load_time };
}
