namespace Glintvolley.Game;

// The first level's lesson: send the first gun out, and send it out again from its slot.
public sealed partial class LevelController
{
    const float HandLift = 1.25f;

    public required TutorialHandGuide m_tutorialHandGuide { get; init; }

    public bool IsPlayingTutLevel1 { get; private set; }

    /// <summary>The gun that the tutorial points at.</summary>
    public Gun? GunTut { get; private set; }

    static InGameScreenUI? Screen => UIManager.Existing?.GetScreenActive<InGameScreenUI>();

    /// <summary>While the tutorial runs, only its own gun answers taps.</summary>
    public bool AcceptsTapOn(Gun gun) => !IsPlayingTutLevel1 || gun == GunTut;

    /// <summary>Starts the tutorial, unless the first column starts with something other than a gun.</summary>
    public void ActiveTutLevel1()
    {
        if (GunBoardController.Columns is [[Gun { ID_GUN: 0 } gun, ..], ..])
            StartRoutine(IETutLevel1(gun));
    }

    public void ShowTurialHandGuide(IReadOnlyList<Vector3> points) => m_tutorialHandGuide.ShowGuidePath(points);

    public void HideAllTuts() => m_tutorialHandGuide.SetActive(false);

    IEnumerator<Wait> IETutLevel1(Gun gun)
    {
        (IsPlayingTutLevel1, GunTut) = (true, gun);

        // On the way from home the level is built under the loading screen.
        yield return Wait.Until(static () => Screen is { IsRunning: true });

        (int Text, bool Points, Func<bool> IsDone)[] steps =
        [
            (0, true, () => gun.GunPosCurrent != GunPosCurrent.GUN_BOARD),
            // A gun sent again in the frame that it reached its slot was never seen there; it has been slotted all the same.
            (1, false, () => gun.TimesSlotted > 0),
            (1, true, () => gun.GunPosCurrent != GunPosCurrent.SLOT),
        ];
        foreach (var (text, points, isDone) in steps)
        {
            Screen?.ShowTutLevel1(text);
            while (!isDone() && !gun.IsDissappeared && Screen is { IsRunning: true })
            {
                // Placed in every frame, as the gun is still in the air when its slot is first pointed at.
                if (points)
                    m_tutorialHandGuide.ShowGuideClick(gun.Position + Vector3.UnitY * HandLift);
                yield return Wait.NextFrame;
            }

            m_tutorialHandGuide.HideGuide();
        }

        EndTutLevel1();
    }

    void EndTutLevel1()
    {
        if (IsPlayingTutLevel1)
            Screen?.HideTutLevel1();
        IsPlayingTutLevel1 = false;
    }
}
