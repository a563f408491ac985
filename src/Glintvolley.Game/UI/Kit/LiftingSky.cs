namespace Glintvolley.Game;

/// <summary>The loading screen's sky, which melts away as a darker screen comes on. It lets the pointer through.</summary>
public sealed class LiftingSky(UIGroup sky) : Widget
{
    const float Seconds = 0.25f;

    public static LiftingSky Build(SceneObject parent)
    {
        var root = parent.AddPanel(nameof(LiftingSky)).Fill();
        return root.Add(new LiftingSky(Kit.Sky(root).Object.Add(new UIGroup { TakesPointer = false })));
    }

    protected override void OnEnable()
    {
        sky.SetActive(true);
        sky.Alpha = 1;
        sky.FadeTo(0, Seconds).Unscaled().WithId(this).OnComplete(() => sky.SetActive(false));
    }

    protected override void OnDisable() => Tween.KillAll(this);
}
