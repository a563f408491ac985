using System.Diagnostics.CodeAnalysis;

namespace Glintvolley.Game;

public sealed partial class BlockTunnelArea
{
    const float PunchScale = 1.1f;
    const float PunchSeconds = 0.1f;
    const float RecolourSeconds = 0.1f;
    const float SendingSeconds = 0.2f;

    readonly TunnelAreaModel model;
    Tween? punch;
    ColorType shownColor;

    /// <summary>The blocks that it has only just sent out.</summary>
    int currentAmo;

    [SetsRequiredMembers]
    BlockTunnelArea(SceneObject root)
    {
        mCollider = AddCollider(root);
        VisualParent = root.AddChild("VisualParent");
        model = TunnelAreaModel.Build(VisualParent);
        BlockMeshRenderer = model.Hatch;
    }

    public static Template<BlockTunnelArea> Template { get; } = new(root => new(root));

    public override void DestroyBlock(Action? callback)
    {
        punch?.Kill();
        ShowBreaking(Position, shownColor, Size.X);
        SpinAway(VisualParent, Ease.OutSine, Ease.InCubic, callback);
    }

    void InitLook()
    {
        model.Main.LocalScale = new((float)Size.X / TunnelAreaModel.Cells);
        model.RaiseTo(SlabModel.Height * listBlockPlace[0].Object.Scale.Y / model.Main.Scale.Y);
        model.Count.DepthBias = model.Main.Scale.Y;
        UpdateHeathText();
        Paint(ColorType);
    }

    void UpdateHeathText() => model.Count.Text = Math.Max(hitPoint, 0).ToString();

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
        var color = ColorType;
        Tween.Delay(RecolourSeconds, () => Paint(color)).WithId(this);
    }

    void Paint(ColorType color) => BlockMeshRenderer.Material = ListMaterialsByColor.Blocks.GetMaterial(shownColor = color, 0);

    void ShowSending()
    {
        SetAmmo(currentAmo + 1);
        Tween.Delay(SendingSeconds, () => SetAmmo(currentAmo - 1)).WithId(this);
    }

    void SetAmmo(int amount)
    {
        currentAmo = amount;
        model.Animator.SetInteger(TunnelAreaModel.ShootParameter, amount);
        model.AngryEyes.SetActive(amount > 0);
    }
}
