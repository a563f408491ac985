namespace Glintvolley.Game;

/// <summary>What a mechanic adds to the look of a gun.</summary>
public abstract class MechanicRendererBase : Component
{
    /// <summary>The mechanic has ended.</summary>
    public virtual void Resolve() { }
}
