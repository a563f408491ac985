namespace Glintvolley.Dev;

/// <summary>Something that must hold of the game whatever the player does.</summary>
interface IInvariant
{
    /// <summary>Called after every step.</summary>
    /// <exception cref="FindingException">It does not hold.</exception>
    void Check();
}
