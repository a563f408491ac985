using System.Diagnostics.CodeAnalysis;

namespace Glintvolley.Game;

// A line is the cells side by side across the barrier. The head covers as many lines as the barrier is thick.
public sealed partial class BlockBarrier
{
    const int ShortestLength = 3;
    const float DigitSize = 0.56f;

    /// <summary>In world units. On a fine board the health is written as if the head were this large.</summary>
    const float SmallestReadableHead = 0.62f;

    readonly SceneObject m_headPart;
    readonly SceneObject m_tailPart;
    readonly WorldLabel healthText;

    /// <summary>From the head's end.</summary>
    readonly List<SceneObject> listBodyPart = [];

    /// <summary>The middle of each line in the barrier's own space, from the head's end.</summary>
    readonly List<Vector3> lines = [];

    /// <summary>From the head towards the tail.</summary>
    Vector2Int direction;
    int firstLine;

    [SetsRequiredMembers]
    BlockBarrier(SceneObject root)
    {
        mCollider = AddCollider(root);
        VisualParent = root.AddChild("VisualParent");
        BlockMeshRenderer = VisualParent.AddMesh("Head", BarrierModel.Head, null);
        m_headPart = BlockMeshRenderer.Object;
        healthText = m_headPart.AddLabel("Health", DigitSize, Vector3.UnitY * BarrierModel.HeadHeight);
        m_tailPart = VisualParent.AddMesh("Tail", BarrierModel.Tail, null).Object;
        m_tailPart.AddMesh("Arrow", BarrierModel.Arrow, LevelLook.Veil);
    }

    public static Template<BlockBarrier> Template { get; } = new(root => new(root));

    bool IsAlongZ => DefaultSize.X < DefaultSize.Y;

    int Thickness => IsAlongZ ? DefaultSize.X : DefaultSize.Y;

    int TailLine => Math.Min(Thickness + listBodyPart.Count, lines.Count - 1);

    int Along(Block cell) => IsAlongZ ? cell.BlockData.coordinate.Y : cell.BlockData.coordinate.X;

    int LineOf(Block cell) => Math.Abs(Along(cell) - firstLine);

    void SpawnBody(Block headCell)
    {
        Size = DefaultSize = CalculateSize();
        var sign = listBlockPlace.Max(Along) > Along(headCell) ? 1 : -1;
        direction = IsAlongZ ? new(0, sign) : new(sign, 0);
        firstLine = sign > 0 ? listBlockPlace.Min(Along) : listBlockPlace.Max(Along);
        var length = Math.Max(Size.X, Size.Y);
        var step = new Vector3(direction.X, 0, direction.Y) * BlockModel.Pitch;
        lines.AddRange(Enumerable.Range(0, length).Select(line => step * (line - (length - 1) / 2f)));

        // However fine the board and however thick the barrier, it stands as high as the cells.
        VisualParent.LocalScale = new(1, headCell.Object.Scale.Y / (Object.Scale.Y * Thickness), 1);
        m_tailPart.Get<MeshRenderer>()!.Material = GetMat(0);
        if (length < ShortestLength)
        {
            Log.Error("Data Block Barrier Error");
            return;
        }

        Place(m_headPart, (lines[0] + lines[Thickness - 1]) / 2, Thickness);
        Place(m_tailPart, lines[^1], 1);
        for (var line = Thickness; line < length - 1; line++)
        {
            var material = line % 2 == 1 ? ListMaterialsByColor.Blocks.GetMaterial(ColorType.White, 0) : GetMat(0);
            listBodyPart.Add(VisualParent.AddMesh("Segment", BarrierModel.Segment, material).Object);
            Place(listBodyPart[^1], lines[line], BarrierModel.SegmentStretch);
        }
    }

    void InitHealthText()
    {
        healthText.StandOn(LevelLook.ColorOf(ColorType));
        healthText.MaxWidth = BlockModel.Pitch;
        healthText.Object.LocalScale = new(Math.Max(1, SmallestReadableHead / m_headPart.Scale.X));
        UpdateHealthText();
    }

    void UpdateHealthText() => healthText.Text = hitPoint > 0 ? hitPoint.ToString() : "";

    void Place(SceneObject part, Vector3 position, float length)
    {
        var yaw = direction switch { { X: > 0 } => 180, { Y: > 0 } => 90, { Y: < 0 } => -90, _ => 0 };
        (part.LocalPosition, part.LocalRotation) = (position, Rotations.Euler(0, yaw, 0));
        part.LocalScale = new(length, Thickness, Thickness);
    }

    /// <summary>The collider covers the lines from the head to the tail: all their lanes, and none of a neighbour's.</summary>
    void FitCollider()
    {
        var body = Thickness + listBodyPart.Count;
        Size = IsAlongZ ? new(Thickness, body) : new(body, Thickness);
        FitCollider(IsAlongZ ? new(Thickness, TailLine + 1) : new(TailLine + 1, Thickness));
        mCollider.Center = (lines[0] + lines[TailLine]) / 2;
    }
}
