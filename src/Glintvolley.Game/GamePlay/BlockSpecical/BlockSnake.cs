/*
 * Lays one tube over strands of cells and shortens it from the head as it is hit. Init turns the
 * two outer strands into a centre line of bones, gives each bone a box, and has SpawnBody lay the
 * tube over the middle bones, whose number sets the hit points. TakeDamage then drops a box and a
 * path point at the head end, while the layer overrides copy the disabled mCollider's layer to the
 * boxes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Glintvolley.Game;

/// <summary>A piece that winds over strands of cells as one tube, and gets a step shorter with every hit.</summary>
public sealed class BlockSnake : SpecialBlock
{
    const float radiusRatio = SnakeModel.Radius;
    const float BoxHeight = 10;

    readonly SplinePath m_snakePath = new([]);
    readonly SnakeModel model;
    /// <summary>
    /// Bones in the root's local space, head first, which is the reverse of listCollider.
    /// </summary>
    readonly List<Vector3> listSpineBonePos = [];

    /// <summary>One box for each bone, from the tail's end, so that the last is the next to go.</summary>
    readonly List<BoxCollider> listCollider = [];
    List<List<Block>> strands = [];

    [SetsRequiredMembers]
    BlockSnake(SceneObject root)
    {
        mCollider = AddCollider(root);
        mCollider.Enabled = false;
        VisualParent = root.AddChild("VisualParent");
        model = SnakeModel.Build(VisualParent);
        BlockMeshRenderer = model.Tube;
    }

    /// <summary>Create it under the block board, with the cells' scale on every axis.</summary>
    public static Template<BlockSnake> Template { get; } = new(root => new(root));

    public int maxLength { get; private set; }

    /// <summary>
    /// Starts as a count of cells but falls by one per path point, so it stops above zero: 10 cells
    /// at width 2 give 9 bones and 5 path points, and it ends at 5.
    /// </summary>
    public int currentLength { get; private set; }

    int width => strands.Count;

    /// <summary>It has a hit point for each point of its path.</summary>
    public void Init(BlockSnakeData blockSnakeData, ColorType color)
    {
        strands = blockSnakeData.listBodyData.ConvertAll(
            strand => strand.listBlockID.ConvertAll(id => BlockBoardController.GetBlockByID(id)!));
        listBlockPlace.AddRange(strands.SelectMany(strand => strand));
        maxLength = currentLength = strands.Max(strand => strand.Count);
        var (first, last) = (strands[0], strands[^1]);
        for (var step = 0; step < first.Count - 1; step++)
        {
            // Scales the step to the other outer strand, which may differ in length. With 8 cells
            // against 10, step 5 pairs with cell 4; with 1 against 10, step 8 rounds to 1 and is
            // clamped to 0.
            var across = last[Math.Min((int)MathF.Round((float)last.Count / first.Count * step), last.Count - 1)];
            var bone = (PlaceOf(first[step]) + PlaceOf(across)) / 2;
            // A change of row towards the next cell means that the body runs along Z here, so its
            // box is wide in X.
            var runsAlongZ = first[step].BlockData.coordinate.Y != first[step + 1].BlockData.coordinate.Y;
            var size = runsAlongZ ? new Vector3(width, BoxHeight, 1) : new Vector3(1, BoxHeight, width);
            listCollider.Insert(0, Object.Add(new BoxCollider(size, bone, ConstantGame.Layer.BLOCK)));
            listSpineBonePos.Add(bone);
        }

        // Needs the bones, and must come before the hit points, which are counted from the path
        // that it fills.
        SpawnBody();
        (ColorType, originScale) = (color, Object.LocalScale);
        maxHitPoint = hitPoint = hitPointRay = Math.Max(m_snakePath.Count, 1);
        InitColor();
        model.Head.Material = model.Tail.Material = model.Tube.Material;
        AnnounceInitialized();
    }

    /// <summary>Bullets fly to the head, which is where it shrinks.</summary>
    public override Vector3 GetTargetHitBullet(Vector3 from, bool isFired) => model.Head.Position;

    public override void TakeDamageRaycast(int damageAmount, Vector3 hitPos)
    {
        base.TakeDamageRaycast(damageAmount, hitPos);
        listCollider.ForEach(box => box.Layer = mCollider.Layer);
    }

    public override void OnGunRevive()
    {
        base.OnGunRevive();
        listCollider.ForEach(box => box.Layer = mCollider.Layer);
    }

    public override void TakeDamage(int damageAmount)
    {
        base.TakeDamage(damageAmount);
        if (listCollider is [.., var box])
        {
            box.Enabled = false;
            listCollider.Remove(box);
        }
        // A short snake has no path from the start: 4 cells at width 2 give 3 bones, all skipped,
        // so its single hit has no step to show.
        if (m_snakePath.Count == 0)
            return;
        model.Head.Object.LocalPosition = m_snakePath[0].Position;
        m_snakePath.RemoveAt(0);
        currentLength--;
        model.Lay(m_snakePath, radiusRatio * width);
    }

    void SpawnBody()
    {
        var (first, last) = (strands[0], strands[^1]);
        // Centres the head along Z over its first width cells; Min keeps the index inside a
        // shorter strand.
        var head = Middle(first[0], last[0]) with { Z = Middle(first[0], first[Math.Min(width, first.Count) - 1]).Z };
        var tail = Middle(first[^1], last[^1]) with { Z = Middle(first[^1], first[Math.Max(first.Count - 1 - width, 0)]).Z };
        (model.Head.Object.LocalPosition, model.Tail.Object.LocalPosition) = (head, tail);
        model.Head.Object.LocalScale = model.Tail.Object.LocalScale = new(width);
        VisualParent.LocalPosition = Vector3.UnitY * radiusRatio * width;

        m_snakePath.Clear();
        foreach (var bone in listSpineBonePos.Skip(width).SkipLast(width))
            m_snakePath.Add(new(bone));
        model.Lay(m_snakePath, radiusRatio * width);
    }

    Vector3 PlaceOf(Block cell) => Object.ToLocal(cell.Position);

    Vector3 Middle(Block a, Block b) => (PlaceOf(a) + PlaceOf(b)) / 2;
}
