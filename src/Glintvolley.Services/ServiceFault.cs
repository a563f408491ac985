namespace Glintvolley.Services;

/// <summary>How a test or a tool asks the local store or the local ads to misbehave.</summary>
public enum ServiceFault
{
    None,

    /// <summary>Requests are answered with a failure.</summary>
    Fail,

    /// <summary>Answers are held back until the fault is lifted.</summary>
    Stall,

    /// <summary>Each order, and each ad's reward and close, is announced twice.</summary>
    DeliverTwice,
}
