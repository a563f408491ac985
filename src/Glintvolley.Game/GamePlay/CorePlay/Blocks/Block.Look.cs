namespace Glintvolley.Game;

// A block's colour, its hidden look and its animations.
public abstract partial class Block
{
    const float SwellSeconds = 0.08f;
    const float ShrinkSeconds = 0.06f;
    const float RevealPunch = 0.3f;
    const float RevealSeconds = 0.3f;
    const float JumpHeight = 10;
    const float JumpSeconds = 0.35f;
    const float LandingSeconds = 0.1f;

    static readonly Vector3 Swell = new(1.3f, 1.5f, 1.3f);

    /// <summary>How often each shade of a colour is used.</summary>
    static readonly (int, int)[] colorRate = [(0, 3), (1, 3), (2, 3)];

    protected bool isHiddenBlock;
    protected bool isReveal;

    List<Block>? listNeiborBlock;

    public required MeshRenderer BlockMeshRenderer { get; set; }

    /// <summary>The parent of what is seen. Animations move it and leave the collider where it is.</summary>
    public required SceneObject VisualParent { get; init; }

    /// <summary>The mark that a hidden block wears.</summary>
    public SceneObject? hiddenText { get; init; }

    /// <summary>The player cannot see the colour yet.</summary>
    public bool LooksHidden => isHiddenBlock && !isReveal;

    /// <summary>A random key, picked by weight. The first gets one chance more, and the last one less.</summary>
    public static int GetRandomByRatio(IReadOnlyList<(int Key, int Weight)> ratioMap)
    {
        var total = 0;
        for (var i = 0; i < ratioMap.Count; i++)
            total += ratioMap[i].Weight;

        var left = Dice.Range(0, total);
        for (var i = 0; i < ratioMap.Count; i++)
        {
            if ((left -= ratioMap[i].Weight) <= 0)
                return ratioMap[i].Key;
        }

        return 0;
    }

    public virtual void InitColor() => UpdateColors(ColorType);

    public virtual Material? GetMat(int index) => ListMaterialsByColor.Blocks.GetMaterial(ColorType, index);

    public virtual void UpdateColors(ColorType colorType)
    {
        if (LooksHidden)
        {
            BlockMeshRenderer.Material = LevelLook.HiddenBlock;
            hiddenText?.SetActive(true);
        }
        else if (colorType != ColorType.None)
        {
            BlockMeshRenderer.Material = GetMat(GetRandomByRatio(colorRate)) ?? BlockMeshRenderer.Material;
        }
        else
        {
            BlockMeshRenderer.Object.SetActive(false);
            mCollider.Enabled = false;
        }
    }

    /// <summary>Adds a neighbour whose destruction reveals this block.</summary>
    public virtual void AddBlock(Block block)
    {
        listNeiborBlock ??= [];
        if (!listNeiborBlock.Contains(block))
            listNeiborBlock.Add(block);
    }

    public void CheckCanResolve()
    {
        if (listNeiborBlock?.Exists(static neighbour => neighbour.IsDestroyed) == true)
            ResolveHidden(null);
    }

    /// <summary>Shows a hidden block's colour. Only the first call does anything, and only its callback runs.</summary>
    public virtual void ResolveHidden(Action? callback)
    {
        if (isReveal)
            return;

        isReveal = true;
        VisualParent.PunchScale(new(RevealPunch), RevealSeconds).WithId(this).OnComplete(() =>
        {
            hiddenText?.SetActive(false);
            UpdateColors(ColorType);
            callback?.Invoke();
        });
    }

    /// <summary>Plays the block's last animation, and calls back at its end.</summary>
    public virtual void DestroyBlock(Action? callback)
    {
        tweenKillBlock?.Kill();
        tweenKillBlock = Tween.Sequence()
            .Then(Object.ScaleTo(originScale * Swell, SwellSeconds))
            .Then(Object.ScaleTo(0, ShrinkSeconds).WithEase(Ease.InQuint))
            .WithId(this)
            .OnComplete(callback);
    }

    /// <summary>Arrives in its cell by a jump. Rays meet the block from the start.</summary>
    public void JumpFrom(Vector3 source)
    {
        VisualParent.Position = source;
        VisualParent.JumpLocalTo(Vector3.Zero, JumpHeight, JumpSeconds).WithEase(Ease.Linear).WithId(this).OnComplete(() =>
            VisualParent.PunchPosition(Vector3.UnitY, LandingSeconds, vibrato: 0, elasticity: 0).WithId(this));
    }
}
