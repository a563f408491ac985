namespace Glintvolley.Runtime;

/// <summary>A named value of an analytics event: a text, a whole number or a real number.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string name, string? value) => (Name, Value) = (name, value);

    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    /// <summary>An enumeration travels as the name of its value.</summary>
    public EventParameter(string name, Enum value) => (Name, Value) = (name, value.ToString());

    public string Name { get; }

    /// <summary>A string, a long or a double; null for a missing text.</summary>
    public object? Value { get; }
}
