/*
 * Adds to the shared lose popup what a loss costs. Show, during play, reports the failure, raises
 * the loss counts and clears the win streak. Either button then passes through Choose, which first
 * tries an interstitial ad and then hides the popup with the chosen callback. CheckShowInternal
 * reads the LoseIndex that Show has raised, so the counting has to come before the choice.
 */
namespace Glintvolley.Game;

/// <summary>Counts a loss and ends the player's streak. After enough losses an ad follows it.</summary>
public sealed class PopupLose : PopupLoseBase, IView<PopupLose>
{
    readonly WinStreakUI winStreak;

    PopupLose(SceneObject root) : base(root)
    {
        root.Add(new UiItemHolder("lose"));
        winStreak = WinStreakUI.Create(mainPopUp!, canShowPopup: false).At(Anchor.Bottom, 0, -110);
    }

    public static PopupLose Build(SceneObject root) => new(root);

    public override void Show(Action? onClose)
    {
        base.Show(onClose);

        // A clip that doesn't loop returns to the last one that did.
        m_animHeart.Play(Aching);
        m_animHeart.Play(Failed);
        // With no level in play there is no loss to count, so the popup leaves before anything is
        // reported or changed.
        if (!LevelManager.Instance.inGameplay)
        {
            Hide();
            return;
        }

        AudioManager.Instance.PlayOneShot(Sounds.Lose);
        LevelManager.Instance.ReportFailure(LevelResult.lose, FailReason.Normal);
        UserDataManager.LoseIndex++;
        UserDataManager.WinStreak = 0;
        UserDataManager.LoseStreak++;
        WinStreakManager.Instance.OnLose(winStreak);
    }

    protected override void Choose(Action? choice)
    {
        CheckShowInternal();
        base.Choose(choice);
    }

    static void CheckShowInternal()
    {
        var rules = LevelTriggerData.Shared;
        // With LoseTimeToShowInter at 3, a LoseIndex of 2 stops here, and 3 goes on to the level
        // and time tests.
        if (!rules.ShowInterWhenLose || UserDataManager.LoseIndex < rules.LoseTimeToShowInter)
        {
            Log.Info("Not Show By No Enough Lose Or Turn Off");
        }
        else if (UserDataManager.Level < rules.LevelShowInterLose)
        {
            Log.Info("Not Show By Level");
        }
        else if (Clock.RealTime - AdsManager.Instance.currentTime < rules.TimeInterLoseInterval)
        {
            Log.Info("Not Show By Time");
        }
        else
        {
            AnalyticManager.Instance.SetAdInfor(" ", "lose");
            AdsManager.Instance.ShowInterstitialAd(AdsKeys.interstitialID);
        }
    }
}
