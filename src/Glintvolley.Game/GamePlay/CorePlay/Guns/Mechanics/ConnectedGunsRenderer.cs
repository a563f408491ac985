namespace Glintvolley.Game;

/// <summary>The bosses on a chained gun's flanks, from which its ropes leave.</summary>
public sealed class ConnectedGunsRenderer : MechanicRendererBase
{
    public static Template<ConnectedGunsRenderer> Template { get; } =
        new(root => new() { Connector = root.Add(new MeshRenderer(RopeModel.Connector, null)) });

    public required MeshRenderer Connector { get; init; }
}
