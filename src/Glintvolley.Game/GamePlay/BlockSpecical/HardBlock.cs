/*
 * Builds a wall over the cells named in its config. Init claims the cells first, because
 * ResizeBlock measures them to fit the collider, mortar, bricks and rivets, and announces the wall
 * only when all of that is done.
 */
using System.Diagnostics.CodeAnalysis;

namespace Glintvolley.Game;

/// <summary>A wall. It has no colour and no hit points, so a lane ray ends at it and reserves nothing.</summary>
public sealed class HardBlock : SpecialBlock
{
    readonly MeshRenderer bricks;
    readonly CornerPieces corners;

    [SetsRequiredMembers]
    HardBlock(SceneObject root)
    {
        mCollider = AddCollider(root);
        VisualParent = root.AddChild("VisualParent");
        BlockMeshRenderer = VisualParent.AddMesh("Mortar", SlabModel.Mortar, LevelLook.Painted);
        bricks = VisualParent.AddMesh("Bricks", null, new(Color.White, new(Gloss: 0.2f)));
        corners = new(VisualParent, new(LevelLook.Steel.Darker(0.4f)));
    }

    public static Template<HardBlock> Template { get; } = new(root => new(root));

    public void Init(HardWallConfig hardBlockData)
    {
        Id = hardBlockData.hardWallId;
        Cover(hardBlockData.blockId, cell => cell.hardWallId = Id);
        ResizeBlock();
        AnnounceInitialized();
    }

    public void ResizeBlock()
    {
        Size = CalculateSize();
        // Spread adds to where the rivets stand now, so each further call would push them out
        // again.
        corners.Spread(Size);
        FitCollider(Size);
        BlockMeshRenderer.Object.LocalScale = new(Size.X, 1, Size.Y);
        // Built anew for the size, not scaled like the mortar, which would stretch the bricks.
        bricks.Mesh = SlabModel.Bricks(Size);
    }
}
