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

        var notices = frames.Frames.Select(frame => frame
            .Select(shown => (Component?)shown.Graphic.Object.GetInParents<PopupMiniNoti>() ??
                shown.Graphic.Object.GetInParents<NotifyPanel>())
            .OfType<Component>().Distinct().Count()).ToList();
        Assert.Contains(1, notices);
        Assert.All(notices.Index(), seen => Assert.True(seen.Item <= 1, $"Frame {seen.Index} shows {seen.Item} notices."));
        Assert.Empty(frames.Together("This copy has no privacy page.", "Restore Succeeded!"));
    }
}
