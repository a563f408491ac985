namespace Nerova.Framework;

/// <summary>Marks a typed event: an empty subclass of a BaseEvent, named after the occasion that it announces.</summary>
public interface IBaseEvent;

/// <summary>The listeners of a typed event. They are called in the order they were added.</summary>
public abstract class EventListeners<THandler> : IBaseEvent where THandler : Delegate
{
    private protected THandler? _callback;

    public void AddListener(THandler handler) => _callback = (THandler)Delegate.Combine(_callback, handler);

    /// <summary>Removes the handler's latest registration. A dispatch that is under way still calls it.</summary>
    public void RemoveListener(THandler handler) => _callback = (THandler?)Delegate.Remove(_callback, handler);
}

public abstract class BaseEvent : EventListeners<Action>
{
    public void Dispatch() => _callback?.Invoke();
}

public abstract class BaseEvent<T> : EventListeners<Action<T>>
{
    public void Dispatch(T t) => _callback?.Invoke(t);
}

public abstract class BaseEvent<T, U> : EventListeners<Action<T, U>>
{
    public void Dispatch(T t, U u) => _callback?.Invoke(t, u);
}

public abstract class BaseEvent<T, U, V> : EventListeners<Action<T, U, V>>
{
    public void Dispatch(T t, U u, V v) => _callback?.Invoke(t, u, v);
}

public abstract class BaseEvent<T, U, V, X> : EventListeners<Action<T, U, V, X>>
{
    public void Dispatch(T t, U u, V v, X x) => _callback?.Invoke(t, u, v, x);
}
