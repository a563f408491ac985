namespace Glintvolley.Game;

/// <summary>The plain block of one cell.</summary>
public sealed class NormalBlock : Block
{
    /// <summary>Tall, so that it reaches across the height of the lane rays however flat the board is scaled.</summary>
    static readonly Vector3 ColliderSize = new(1, 4, 1);

    public static Template<NormalBlock> Template { get; } = new(root =>
    {
        var model = BlockModel.Build(root);
        return new()
        {
            mCollider = root.Add(new BoxCollider(ColliderSize, layer: ConstantGame.Layer.BLOCK)),
            BlockMeshRenderer = model.Renderer,
            VisualParent = model.VisualParent,
            hiddenText = model.HiddenMark,
        };
    });
}
