namespace Glintvolley.Game;

/// <summary>A padlock in a gun column. It holds back all that stands behind it until a key reaches it in the front row.</summary>
public sealed class LockObject : ObjectOnGunBoardColumn
{
    const float KeyArrivesSeconds = 0.5f;
    const float ShrinkDelaySeconds = 0.85f;
    const float ShrinkSeconds = 0.25f;

    readonly Animator m_animator;
    readonly ParticleEffect m_fxKeyCollide;

    LockObject(SceneObject root)
    {
        (m_animator, m_fxKeyCollide) = LockModel.Build(root);
        root.Add(new BoxCollider(TankModel.Size, Vector3.UnitY * TankModel.Top / 2));
    }

    public static Template<LockObject> Template { get; } = new(root => new(root));

    /// <summary>It has begun to open.</summary>
    public bool IsResolved { get; private set; }

    LevelController Level => field ??= Object.GetInParents<LevelController>()!;

    public void Init(int column) => ColumnIndex = column;

    public override void UpdateWhenColumnChange()
    {
        if (!IsResolved && Index == 0)
            Level.BlockBoardController.GetPendingKey()?.Resolve(this);
    }

    public void OnTap()
    {
        if (IsResolved)
            return;
        m_animator.Play(LockModel.TapClip);
        AudioManager.Instance.PlayOneShot(Sounds.Refuse);
    }

    /// <summary>Opens in time with a key that is setting off now, and then leaves its column.</summary>
    public void Resolve()
    {
        if (IsResolved)
            return;
        IsResolved = true;
        Tween.Delay(KeyArrivesSeconds, ShowOpening).WithId(this);
        Object.ScaleTo(0, ShrinkSeconds).WithDelay(ShrinkDelaySeconds).OnComplete(() =>
        {
            LevelEffects.Pop(Position, LevelLook.Gold);
            Level.GunBoardController.ResolveLock(this);
            SetActive(false);
        });
    }

    void ShowOpening()
    {
        m_fxKeyCollide.Play();
        m_animator.Play(LockModel.UnlockClip);
        AudioManager.Instance.PlayOneShot(Sounds.Unlock);
    }
}
