namespace Glintvolley.Game;

/// <summary>A button that stands for one shop package. The pack widgets draw themselves, so it has nothing to set up.</summary>
public sealed class ButtonMainBase : Component
{
    /// <summary>The shop package that the button stands for.</summary>
    public int id_Package;

    public void SetUpVisual() { }
}
