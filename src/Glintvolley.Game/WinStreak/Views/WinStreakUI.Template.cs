/*
 * Builds the streak bar: a plate with a flame, a track with its fill, and one check point for each
 * step of the shared config. Create adds the root inactive, has the constructor fill it, and
 * attaches the finished widget to it. From then on progress is drawn by changing the slider's
 * width, ticking the check points and playing clips through the animator.
 */
namespace Glintvolley.Game;

public sealed partial class WinStreakUI
{
    /// <summary>
    /// Both the track's width and the fill's width at the last step, so the fill ends where the
    /// last check point sits.
    /// </summary>
    public const float totalSlider = 410;

    const float TrackHeight = 30;
    const string FirstOpen = "FirstOpen";
    const string NewCube = "NewCube";
    const string Plate = "Plate";
    const string Flame = "flame";

    static readonly AnimationClip[] Clips =
    [
        new AnimationClip(FirstOpen).Scale(Plate, (0, 0), new(0.5f, Vector3.One, Ease.OutBack)),
        new AnimationClip(NewCube)
            .Scale(Plate, (0.12f, 1.06f), (0.35f, 1))
            .Scale(Flame, (0.15f, 1.3f, 1.5f, 1), (0.5f, 1)),
    ];

    readonly List<WinStreakCheckPoint> checkPoints = [];
    readonly Animator barAnim;
    readonly Image slider;
    readonly bool canShowPopup;

    WinStreakUI(SceneObject root, bool canShowPopup)
    {
        this.canShowPopup = canShowPopup;
        var plate = root.AddPanel(Plate).Fill();
        Kit.Image(plate, Shapes.Slab(Theme.Orange, 56));
        Kit.Plate(plate, Theme.Cream, 46).Fill(new Edges(10, 10, 10, 28));
        Kit.Icon(plate, Flame, 132).At(Anchor.Left, 52, 22).Object.Add(new IdleMotion { Bob = 3, Period = 1.1f });

        var track = Kit.Plate(plate, Theme.Well, TrackHeight / 2).At(40, 9).Sized(totalSlider, TrackHeight).Object;
        slider = Kit.Image(track, null, Theme.Gold.Top).Pivoted(Anchor.Left).At(Anchor.Left).Sized(0, TrackHeight - 10);
        slider.BottomColor = Theme.Orange.Bottom;

        // A check point carries a cube where the streak earns one more.
        var config = WinStreakConfig.Shared;
        for (var step = 1; step <= config.totalWinStreak; step++)
        {
            // Uses the same fraction as WidthOf, so the fill's end meets the check point: of 5
            // steps, step 3 sits at 2/4, or 205 of 410. Max avoids dividing by zero when there is
            // one step.
            var item = track.AddPanel($"Step{step}").At(new((step - 1f) / Math.Max(config.totalWinStreak - 1, 1), 0.5f));
            // Added in step order, since UpdateNewProgress finds step n at index n - 1.
            checkPoints.Add(item.Add(new WinStreakCheckPoint(item, step, config.EarnsCube(step) ? config.CubesFor(step) : 0)));
        }

        barAnim = root.Add(new Animator(Clips));
        if (canShowPopup)
            Kit.Pressable(root).Clicked += ShowPopup;
    }

    /// <summary>A bar that is hidden until <see cref="WinStreakManager"/> shows it.</summary>
    /// <param name="canShowPopup">A tap on it explains the streak.</param>
    public static WinStreakUI Create(SceneObject parent, bool canShowPopup)
    {
        var root = parent.AddPanel(nameof(WinStreakUI), active: false).Sized(650, 136);
        return root.Add(new WinStreakUI(root, canShowPopup));
    }
}
