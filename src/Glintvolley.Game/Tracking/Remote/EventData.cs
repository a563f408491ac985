namespace Glintvolley.Game;

public enum EventDataType { Property, NormalEvent, ParameterEvent }

/// <summary>An item that waits in the analytics queue.</summary>
public abstract record EventData
{
    public abstract EventDataType Type { get; }

    /// <summary>Hands the item to the analytics service.</summary>
    public abstract void FireEvent();
}

/// <summary>A user property.</summary>
public sealed record PropertyEventData(string PropertyName, string Value) : EventData
{
    public override EventDataType Type => EventDataType.Property;

    public override void FireEvent() => Platform.Get<IAnalytics>().SetUserProperty(PropertyName, Value);
}

/// <summary>An event that is only a name.</summary>
public sealed record NormalEventData(string EventName) : EventData
{
    public override EventDataType Type => EventDataType.NormalEvent;

    public override void FireEvent() => Platform.Get<IAnalytics>().LogEvent(EventName, []);
}

/// <summary>An event with parameters. Sending it queues the player's properties as they are at that moment.</summary>
public sealed record ParatermterEventData(string EventName, EventParameter[] paratermterEventDatas) : EventData
{
    public override EventDataType Type => EventDataType.ParameterEvent;

    public override void FireEvent()
    {
        Platform.Get<IAnalytics>().LogEvent(EventName, paratermterEventDatas);
        Server.Get<OnUserPropertiesLog>().Dispatch(AnalyticUtils.GetCurrentUserProperty());
    }
}
