namespace Glintvolley.Game;

/// <summary>
/// A gun tunnel. It keeps its place in a column, and lets out a gun whenever the place in front of it is freed.
/// </summary>
public sealed class TunnelController : ObjectOnGunBoardColumn
{
    const float ShrinkSeconds = 0.25f;
    const float m_animSpeed = 2;

    readonly GunTunnelModel model;

    TunnelController(SceneObject root)
    {
        CanShift = false;
        model = GunTunnelModel.Build(root);
        model.Animator.Speed = m_animSpeed;
    }

    public static Template<TunnelController> Template { get; } = new(root => new(root));

    public int ID { get; private set; }

    /// <summary>It is empty, and shrinking away.</summary>
    public bool IsResolved { get; private set; }

    /// <summary>The guns still to come, next first. The records are the level's own: replace them, don't change them.</summary>
    public List<GunConfig> CurrentListGunData { get; private set; } = [];

    GunBoardController Board => field ??= Object.GetInParents<GunBoardController>()!;

    public void Init(TunnelConfig tunnelConfig, int column, int id)
    {
        (ColumnIndex, ID, CurrentListGunData) = (column, id, [.. tunnelConfig.tanks]);
        UpdateVisual();
    }

    /// <summary>Shows how many guns are left, and the colour of the next.</summary>
    public void UpdateVisual()
    {
        model.Count.Text = $"{CurrentListGunData.Count}";
        if (CurrentListGunData is [var next, ..])
            model.Roof.Material = ListMaterialByColor.Guns.GetMaterial(next.colorType);
    }

    public override void UpdateWhenColumnChange()
    {
        if (CurrentListGunData is not [var next, ..])
            return;

        model.Animator.Play(GunTunnelModel.ReleaseClip);
        Board.SpawnNewGun(ColumnIndex, Index, next, id: 0);
        CurrentListGunData.RemoveAt(0);
        OnQueueChanged();
    }

    /// <summary>Takes every queued gun of a colour out of play.</summary>
    public void ClearColor(ColorType targetColor) =>
        ReplaceQueue(CurrentListGunData.FindAll(gun => gun.colorType != targetColor));

    /// <summary>Goes on with what is left of its queue, and counts off the guns that are no longer in it.</summary>
    public void ReplaceQueue(List<GunConfig> rest)
    {
        for (var dropped = CurrentListGunData.Count - rest.Count; dropped > 0; dropped--)
            Board.DecreaseTotalGunCount();
        CurrentListGunData = rest;
        OnQueueChanged();
    }

    public void Resolve()
    {
        if (IsResolved)
            return;

        IsResolved = true;
        Object.ScaleTo(0, ShrinkSeconds).OnComplete(() =>
        {
            Board.ResolveTunnel(this);
            SetActive(false);
        });
    }

    void OnQueueChanged()
    {
        UpdateVisual();
        if (CurrentListGunData.Count == 0)
            Resolve();
    }
}
