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

    /// <summary>
    /// The sky is already lifting in the first frame that is drawn: whole, it would hide the new screen and show nothing
    /// of the loading screen either, for a frame of bare sky between the two.
    /// </summary>
    protected override void OnEnable()
    {
        sky.SetActive(true);
        sky.Alpha = 1 - Clock.Step / Seconds;
        sky.FadeTo(0, Seconds - Clock.Step).Unscaled().WithId(this).OnComplete(() => sky.SetActive(false));
    }

    protected override void OnDisable() => Tween.KillAll(this);
}
