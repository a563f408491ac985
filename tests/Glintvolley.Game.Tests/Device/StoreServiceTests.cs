/*
 * Checks how often players are asked for a rating and when the social service is told of a
 * session. The rating tests go through the home screen, the popup or the review service itself,
 * and compare the stored number of prompts with the sheet that the local store shows. The social
 * test counts the lines that the service writes to its file.
 */
using Glintvolley.Dev;
using Glintvolley.Services;
using Rate;

namespace Glintvolley.Game.Tests;

/// <summary>The review prompt and the social service's start.</summary>
public sealed class StoreServiceTests : SessionFixture
{
    static LocalStoreReview Store => (LocalStoreReview)Platform.Get<IStoreReview>();

    static int Prompts => StoredSettings.GetInt(InAppReviewService.kKeyTimesPrompted);

    [Fact]
    public void Coming_home_from_a_win_at_the_rating_level_asks_for_stars_until_some_are_given()
    {
        // One level below the threshold, so that the win lifts the player to the level at which
        // the question is due.
        Game.Enter(Easy, LevelTriggerData.Shared.levelShowPopupRate - 1);
        Win();
        Game.Tap("win.claim");
        WaitForHome();
        Game.Run(1);
        // No star is chosen yet, so submitting must leave the sheet open; it still covers the play
        // button.
        Game.Tap("review.submit");
        Assert.Null(GameDriver.FindButton("home.play"));
        Game.Tap("review.later");
        Game.Run(1);
        Assert.Equal((1, null), (Prompts, Store.Sheet));

        // Without the checkShowRate argument, coming home asks nothing.
        UIManager.Instance.ShowHomeScreen();
        Game.Run(1);
        Assert.Null(Store.Sheet);

        // The popup is gone long before the player answers.
        UIManager.Instance.ShowPopup<PopupRateGame>();
        Game.Tap("rate.confirm");
        Game.Run(1);
        // The index counts from zero, so this is the fourth star, stored as 4.
        Game.Tap(Store.Sheet!.StarButtons[3]);
        Game.Tap("review.submit");
        Game.Run(1);
        Assert.Equal((2, 4), (Prompts, StoredSettings.GetInt(LocalStoreReview.StarsKey)));

        UIManager.Instance.ShowHomeScreen(checkShowRate: true);
        Game.Run(1);
        // The attempt is still counted, but with stars already stored no sheet opens.
        Assert.Equal((3, null), (Prompts, Store.Sheet));
    }

    [Fact]
    public void A_prompt_that_fails_still_counts_towards_the_limits()
    {
        Game.Boot();
        Store.IsUnavailable = true;

        // A prompt blocks the next one for 14 days: at 13.9 it is refused, and 0.1 more lifts the
        // block. After the third prompt the limit on their number holds, however long the wait.
        foreach (var mayPromptAgain in new[] { true, true, false })
        {
            Assert.True(InAppReviewService.ShouldPrompt());
            UIManager.Instance.StartRoutine(InAppReviewService.TryPromptNow());
            Game.Run(0.1f);
            Game.Host.Device.Time.Advance(TimeSpan.FromDays(13.9));
            Assert.False(InAppReviewService.ShouldPrompt());
            Game.Host.Device.Time.Advance(TimeSpan.FromDays(0.1));
            Assert.Equal(mayPromptAgain, InAppReviewService.ShouldPrompt());
        }
    }

    [Fact]
    public void The_social_service_hears_of_the_start_and_of_each_return_but_not_of_a_scene_load()
    {
        Game.Boot();
        Game.Run(0.1f);
        Scenes.Load(GameScene.Index);
        Game.Run(0.1f);
        App.SetPaused(true);
        App.SetPaused(false);

        // One line comes from the start and one from the return after the pause. A third would
        // mean that the scene load had been reported too.
        Assert.Equal(2, File.ReadLines(DataFolder.PathOf(LocalSocial.FileName)).Count());
    }
}
