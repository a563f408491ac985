namespace Glintvolley.Runtime;

/// <summary>A callback that a routine waits for: hand out <see cref="Set"/>, yield <see cref="Arrival"/>, then read.</summary>
public sealed class Awaited<T>
{
    bool hasArrived;

    public T Value { get => hasArrived ? field : throw new InvalidOperationException("No value has arrived."); private set; } =
        default!;

    public Wait Arrival => Wait.Until(() => hasArrived);

    public void Set(T value) => (Value, hasArrived) = (value, true);
}
