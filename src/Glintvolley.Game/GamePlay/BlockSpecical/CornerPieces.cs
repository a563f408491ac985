namespace Glintvolley.Game;

/// <summary>The rivets in the corners of a big block or a hard wall. They start where a piece of one cell has them.</summary>
public sealed class CornerPieces
{
    const float sizeScaleFactor = BlockModel.Pitch;
    const float FromCentre = 0.03f;

    static readonly Vector3[] Sides = [new(-1, 0, 1), new(1, 0, 1), new(-1, 0, -1), new(1, 0, -1)];

    readonly SceneObject[] pieces;

    public CornerPieces(SceneObject parent, Material material) => pieces =
        [.. Sides.Select(side =>
            parent.AddMesh("Corner", SlabModel.Rivet, material, (side * FromCentre) with { Y = SlabModel.Height }).Object)];

    /// <summary>Moves them out to the corners of a larger piece. Below three cells across there is no room for any.</summary>
    public void Spread(Vector2Int size)
    {
        foreach (var (piece, side) in pieces.Zip(Sides))
        {
            piece.LocalPosition += side * new Vector3(size.X - 1, 0, size.Y - 1) * (sizeScaleFactor / 2);
            piece.SetActive(Math.Min(size.X, size.Y) > 2);
        }
    }
}
