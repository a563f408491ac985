namespace Glintvolley.Dev;

/// <summary>Stuck is a player who cannot go on; Broken is any other invariant that does not hold.</summary>
public enum FindingKind { Exception, Stuck, Broken }

/// <summary>Something that must never happen. It is thrown between frames, and ends the visit in which it was found.</summary>
public sealed class FindingException(FindingKind kind, string message) : Exception(message)
{
    public FindingKind Kind => kind;

    public static FindingException Stuck(string message) => new(FindingKind.Stuck, message);

    public static FindingException Broken(string message) => new(FindingKind.Broken, message);
}
