/*
 * Builds and animates what is seen of the tunnel area, while the other half of the class keeps its
 * queue and hit points. Init ends with InitLook, which fits the model to the covered cells. Each
 * block sent out goes through ShowSending and then, by way of TakeDamage, UpdateVisual, which
 * refreshes the number, swells the model and repaints it a moment later.
 */
using System.Diagnostics.CodeAnalysis;

namespace Glintvolley.Game;

public sealed partial class BlockTunnelArea
{
    const float PunchScale = 1.1f;
    const float PunchSeconds = 0.1f;
    const float RecolourSeconds = 0.1f;
    const float SendingSeconds = 0.2f;
    const float PushHeight = 1;
    const float PushSeconds = 0.15f;

    readonly TunnelAreaModel model;
    readonly SceneObject m_mainModel;
    readonly WorldLabel m_textHealth;
    readonly SceneObject m_takeOffPoint;
    readonly SceneObject m_eyeAngry;
    readonly Animator m_animator;
    Tween? punch;
    /// <summary>
    /// The colour last painted. ColorType turns to None when the queue is cleared, so the burst in
    /// DestroyBlock takes its colour from here.
    /// </summary>
    ColorType shownColor;

    /// <summary>The blocks that it has only just sent out.</summary>
    int currentAmo;

    [SetsRequiredMembers]
    BlockTunnelArea(SceneObject root)
    {
        mCollider = AddCollider(root);
        VisualParent = root.AddChild("VisualParent");
        model = TunnelAreaModel.Build(VisualParent);
        (m_mainModel, _, _, BlockMeshRenderer, m_textHealth, m_takeOffPoint, m_eyeAngry, m_animator) = model;
    }

    public static Template<BlockTunnelArea> Template { get; } = new(root => new(root));

    /// <summary>Throws a block that is on the board already from the hatch into its cell.</summary>
    public void PushBlock(Block block)
    {
        block.Position = m_takeOffPoint.Position;
        block.Object.JumpTo(block.GridNode!.Position, PushHeight, PushSeconds).WithId(block);
    }

    public override void DestroyBlock(Action? callback)
    {
        // The punch scales VisualParent too, and would pull against SpinAway.
        punch?.Kill();
        ShowBreaking(Position, shownColor, Size.X);
        SpinAway(VisualParent, Ease.OutSine, Ease.InCubic, callback);
    }

    void InitLook()
    {
        m_mainModel.LocalScale = new((float)Size.X / TunnelAreaModel.Cells);
        // Reads the model's world scale, so LocalScale must be set first. The division turns the
        // slab's height in the world into the model's own units.
        model.RaiseTo(SlabModel.Height * listBlockPlace[0].Object.Scale.Y / m_mainModel.Scale.Y);
        m_textHealth.DepthBias = m_mainModel.Scale.Y;
        UpdateHeathText();
        Paint(ColorType);
    }

    void UpdateHeathText() => m_textHealth.Text = Math.Max(hitPoint, 0).ToString();

    void UpdateVisual()
    {
        UpdateHeathText();
        if (IsDestroyed)
            return;

        // Only what is seen swells: a swollen collider would stop the rays of the lanes beside it.
        punch?.Kill();
        punch = Tween.Sequence()
            .Then(VisualParent.ScaleTo(PunchScale, PunchSeconds).WithEase(Ease.OutBack))
            .Then(VisualParent.ScaleTo(1, PunchSeconds).WithEase(Ease.OutBack))
            .WithId(this);
        // Taken now, so that the delayed repaint shows the colour as of this hit even if the queue
        // moves on meanwhile.
        var color = ColorType;
        Tween.Delay(RecolourSeconds, () => Paint(color)).WithId(this);
    }

    void Paint(ColorType color) => BlockMeshRenderer.Material = ListMaterialsByColor.Blocks.GetMaterial(shownColor = color, 0);

    void ShowSending()
    {
        SetAmmo(currentAmo + 1);
        // Reads currentAmo when the delay ends, so overlapping sendings add up: two in quick
        // succession give 1, 2, 1, 0, and the angry eyes stay until the last is over.
        Tween.Delay(SendingSeconds, () => SetAmmo(currentAmo - 1)).WithId(this);
    }

    void SetAmmo(int amount)
    {
        currentAmo = amount;
        m_animator.SetInteger(TunnelAreaModel.ShootParameter, amount);
        m_eyeAngry.SetActive(amount > 0);
    }
}
