/*
 * Builds a big block's scene objects and fits them to the rectangle of cells that it covers. The
 * constructor makes the parts that do not depend on size; ShowVisualBlock then adds the model, and
 * ResizeBlock fits the corners, sheen, collider and labels. Both read Size, so it must be set
 * before either runs. The model templates are static and shared between blocks.
 */
using System.Diagnostics.CodeAnalysis;

namespace Glintvolley.Game;

public sealed partial class BigBlock
{
    /// <summary>Models are made for every size up to this; a larger piece stretches one.</summary>
    const int LargestModel = 10;

    const float TextShare = 0.8f;
    const float ShortestTextBox = 1.5f;

    /// <summary>The share of its box's height that a number takes.</summary>
    const float DigitShare = 0.64f;

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay above
    /// m_modelBackup, which reads it.
    /// </summary>
    static readonly Vector2Int BackupSize = new(LargestModel, LargestModel);

    static readonly List<BlockListBySize> m_listModelVisual =
        [.. Enumerable.Range(1, LargestModel).Select(ModelsOfWidth)];

    static readonly Template<MeshRenderer> m_modelBackup = ModelOf(BackupSize);

    /// <summary>What squashes and swells.</summary>
    readonly SceneObject visual;
    readonly WorldLabel m_textHealth;
    readonly WorldLabel hiddenMark;
    readonly MeshRenderer sheen;
    readonly CornerPieces corners;

    [SetsRequiredMembers]
    BigBlock(SceneObject root)
    {
        mCollider = AddCollider(root);
        VisualParent = root.AddChild("VisualParent");
        visual = VisualParent.AddChild("Visual");
        // Empty until ShowVisualBlock creates the model, so nothing may use the renderer before
        // that.
        BlockMeshRenderer = null!;
        sheen = visual.AddMesh("Sheen", null, LevelLook.Veil);
        corners = new(visual, new(Color.White.WithAlpha(0.6f), new(Transparent: true)));
        m_textHealth = visual.AddLabel("Health", 1, new(0, SlabModel.Height, 0));
        hiddenMark = visual.AddLabel("HiddenMark", 1, new(0, SlabModel.Height, 0), "?").Hidden();
        hiddenText = hiddenMark.Object;
    }

    public static Template<BigBlock> Template { get; } = new(root => new(root));

    /// <summary>Takes the model of its size, or the nearest one, turned or stretched to fit.</summary>
    public void ShowVisualBlock()
    {
        // Only a width above 10 turns the piece. A 12 by 3 block looks up 3 by 12, gets the 3 by
        // 10 model, turns it by 90 degrees and stretches its depth by 1.2. A 12 by 12 block finds
        // no such width and stretches the backup by 1.2 both ways.
        var isTurned = !m_listModelVisual.Exists(entry => entry.size == Size.X);
        var wanted = isTurned ? new Vector2Int(Size.Y, Size.X) : Size;
        var (template, size) = (m_modelBackup, BackupSize);
        if (m_listModelVisual.Find(entry => entry.size == wanted.X) is { listTemplate: [_, ..] models })
        {
            size = new(wanted.X, Math.Min(wanted.Y, models.Count));
            template = models[size.Y - 1];
        }
        BlockMeshRenderer = template.Create(visual);
        BlockMeshRenderer.Object.LocalRotation = Rotations.Euler(0, isTurned ? 90 : 0, 0);
        BlockMeshRenderer.Object.LocalScale = new((float)wanted.X / size.X, 1, (float)wanted.Y / size.Y);
    }

    public void ResizeBlock()
    {
        corners.Spread(Size);
        sheen.Mesh = SlabModel.Sheen(Size);
        FitCollider(Size);
        var box = TextShare * new Vector2(Size.X, Math.Max(Size.Y, ShortestTextBox));
        foreach (var label in new[] { m_textHealth, hiddenMark })
        {
            // The tighter side sets the digits: 3 by 2 cells give a box of 2.4 by 1.6 and a size
            // of 0.64 * 1.6 = 1.024, while 1 by 4 cells are held by their width to 0.64 * 1.2 =
            // 0.768.
            label.Style = label.Style.Sized(DigitShare * Math.Min(box.Y, box.X * ShortestTextBox));
            label.MaxWidth = box.X * TextShare;
            // Reads the style's new size, so it must follow that assignment.
            label.DepthBias = label.Style.Size * Object.Scale.X;
        }
    }

    static BlockListBySize ModelsOfWidth(int width) =>
        new(width, [.. Enumerable.Range(1, LargestModel).Select(depth => ModelOf(new(width, depth)))]);

    static Template<MeshRenderer> ModelOf(Vector2Int size) => new(_ => new(SlabModel.BigBlock(size), null), "Model");
}
