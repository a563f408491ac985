namespace Analytics;

// Reports carry the names of these values, so their spelling is part of the format.

/// <summary>How a level was entered.</summary>
public enum PlayType { home, next, restart }

public enum Mode { normal, challenge, endless }

public enum LevelResult { win, lose, quit, restart }

public enum LoseBy { full_slot, bomb, ice, time, NULL }

public enum ResourceType { currency, item, booster }

/// <summary>Why a resource was earned or spent.</summary>
public enum ReasonType { reward, exchange, purchase, watch_ads, time, use }

public enum IAPShowType { shop, pack }

/// <summary>Whether something came up by itself or the player asked for it.</summary>
public enum TriggerType { popup, click }

/// <summary>How an ad ended.</summary>
public enum EndType { quit, done }

public enum ConnectType { offline, online, wifi, mobile_data, unknown }

// How a feature is unlocked. No report carries it yet.
public enum EventUnlockType { free, ads, iap }

/// <summary>Why a play ended without a win. ResetProcess is a run that ended in the middle of a level.</summary>
public enum FailReason { Replay, BackToHome, Normal, ResetProcess }
