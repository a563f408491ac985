/*
 * Both tests come in through Start and the gear button, then tap links in the settings and check
 * what is drawn after each frame. The first taps two links in quick succession and counts the
 * notices in the recorded frames, whichever of PopupMiniNoti and NotifyPanel carries them. The
 * second steps the host by hand and compares the notice's plate with the settings' buttons and
 * title.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>A notice takes the place of the one before it in the frame that it appears: two are never drawn together.</summary>
public sealed class NoticeTests : ShopFixture
{
    [Theory]
    [InlineData("settings.privacy", "settings.restore")]
    [InlineData("settings.restore", "settings.privacy")]
    [InlineData("settings.restore", "settings.restore")]
    [InlineData("settings.privacy", "settings.privacy")]
    public void A_notice_replaces_the_one_still_on_display(string first, string second)
    {
        Start();
        Game.Tap("gear");
        Game.Run(0.6f);
        using var frames = new ShownFrames(Game.Host);

        // Restoring closes the settings, which the player opens again at once.
        Game.Tap(first);
        Game.Run(0.1f);
        if (Showing<PopupSetting>() == null)
            Game.Tap("gear");
        Game.Tap(second);
        Game.Run(3);

        // Each drawn graphic is traced up to the notice that holds it, and Distinct makes a plate
        // and its text count as one notice, not two.
        var notices = frames.Frames.Select(frame => frame
            .Select(shown => (Component?)shown.Graphic.Object.GetInParents<PopupMiniNoti>() ??
                shown.Graphic.Object.GetInParents<NotifyPanel>())
            .OfType<Component>().Distinct().Count()).ToList();
        // Without a frame that shows one notice, the limit below would also pass on a run that
        // drew none.
        Assert.Contains(1, notices);
        Assert.All(notices.Index(), seen => Assert.True(seen.Item <= 1, $"Frame {seen.Index} shows {seen.Item} notices."));
        Assert.Empty(frames.Together("This copy has no privacy page.", "Restore Succeeded!"));
    }

    [Theory]
    [InlineData("settings.privacy")]
    [InlineData("settings.contact")]
    public void A_notice_from_the_settings_leaves_their_buttons_and_title_in_view(string link)
    {
        Start();
        Game.Tap("gear");
        Game.Run(0.6f);
        // The areas are read once, before the tap, so the settings must have finished opening by
        // now.
        var settings = Showing<PopupSetting>()!.Object;
        List<Rect> row =
        [
            .. settings.GetAllBelow<Button>().Where(button => button.IsRunning).Select(button => button.Box.DisplayRect),
            GameDriver.FindButton("close")!.Box.DisplayRect,
            settings.GetAllBelow<Label>().Single(label => label.Text == Localisation.Get("settings.title")).Box.DisplayRect,
        ];

        Game.Tap(link);
        var notice = Scenes.FindAll<NotifyPanel>().Single();
        var seen = 0;
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            Game.Host.Step();
            if (!notice.Object.IsActive)
                continue;

            seen++;
            var plate = notice.Object.GetAllBelow<Label>().Single().Object.Parent!.Box!.DisplayRect;
            Assert.DoesNotContain(row, button => button.Overlaps(plate));
        }

        // Frames without the notice are skipped above, so at least 60 of the 300 must have shown
        // it for the overlap check to mean anything.
        Assert.InRange(seen, 60, 5 * 60);
    }
}
