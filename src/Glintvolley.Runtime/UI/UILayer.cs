namespace Glintvolley.Runtime;

/// <summary>
/// While it is enabled, its object and all below it are drawn, and take the pointer, at an order of their own and unclipped.
/// </summary>
public sealed class UILayer(int order) : Widget
{
    public int Order { get; set; } = order;
}
