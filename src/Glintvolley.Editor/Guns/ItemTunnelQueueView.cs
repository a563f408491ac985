namespace Glintvolley.Editor;

/// <summary>One gun of a gun tunnel's queue, showing its colour and its bullets.</summary>
public sealed class ItemTunnelQueueView(SceneObject root, GunConfig gun)
    : ItemQueueViewBase(root, gun.colorType, gun.bulletNumber)
{
    /// <summary>The very record that the tunnel holds.</summary>
    public readonly GunConfig tankConfig = gun;
}
