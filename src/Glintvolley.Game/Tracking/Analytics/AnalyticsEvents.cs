/*
 * Declares one event type per occasion, so that the type itself is the key by which Server.Get
 * finds the event and the type argument fixes the record it carries. The classes add no behaviour:
 * the handlers subscribe in their InitEvent methods, which AnalyticManager runs when it is
 * created, and a dispatched record then reaches the method registered for that type.
 */
namespace Analytics;

// The occasions that the game reports. Raise one with Server.Get<OnLevelStartEventLog>().Dispatch(record).

public sealed class OnUserPropertiesLog : BaseEvent<UserPropertiesStruct>;

// An occasion with no record, kept for a report that has none yet: nothing raises or hears it.
public sealed class OnAnalyticsEvent : BaseEvent;

public sealed class OnLevelStartEventLog : BaseEvent<LevelAnalyticStruct>;

public sealed class OnLevelEndEventLog : BaseEvent<LevelAnalyticStruct>;

public sealed class OnLevelExitEventLog : BaseEvent<LevelAnalyticStruct>;

public sealed class OnLevelReopenEventLog : BaseEvent<LevelAnalyticStruct>;

public sealed class OnResourceEarnEventLog : BaseEvent<ResourceAnalyticStruct>;

public sealed class OnResourceSpendEventLog : BaseEvent<ResourceAnalyticStruct>;

/// <summary>
/// Its listener also stamps timeOpenPopupIap, so raising it has an effect beyond the report.
/// </summary>
public sealed class OnIAPShowEventLog : BaseEvent<InAppPurchaseAnalyticStruct>;

public sealed class OnIAPClickEventLog : BaseEvent<InAppPurchaseAnalyticStruct>;

public sealed class OnIAPPurchaseEventLog : BaseEvent<InAppPurchaseAnalyticStruct>;

public sealed class OnIAPCloseEventLog : BaseEvent<InAppPurchaseAnalyticStruct>;

public sealed class OnAdRequestEventLog : BaseEvent<AdsAnalyticStruct>;

public sealed class OnAdImpressionEventLog : BaseEvent<AdsAnalyticStruct>;

public sealed class OnAdClickEventLog : BaseEvent<AdsAnalyticStruct>;

public sealed class OnAdCompleteEventLog : BaseEvent<AdsAnalyticStruct>;

/// <summary>
/// Carries an ad record despite its name, and AdsAnalytics queues it as custom_ad_impression, not
/// among the purchase events.
/// </summary>
public sealed class OnIAPImpressionEventLog : BaseEvent<AdsAnalyticStruct>;

public sealed class OnEventFeatureFirstShow : BaseEvent<FeatureAnalyticStruct>;

/// <summary>
/// Sets the start time from which GetTimeInFeatureMsec counts.
/// </summary>
public sealed class OnEventFeatureOpen : BaseEvent<FeatureAnalyticStruct>;

public sealed class OnEventFeatureClose : BaseEvent<FeatureAnalyticStruct>;

public sealed class OnButtonClickEventLog : BaseEvent<ButtonAnalyticStruct>;

public sealed class OnLoadingSceneStartEventLog : BaseEvent<LoadingScneneAnalyticStruct>;

public sealed class OnLoadingSceneEndEventLog : BaseEvent<LoadingScneneAnalyticStruct>;
