/*
 * Drives the settings popup with simulated taps, over a level and over the home screen, and checks
 * what follows elsewhere in the game: guns stand still, a level ends with a reported result, a
 * stored setting changes, or a link is handed to the system. The level tests begin with Game.Enter
 * and open the popup with "pause"; the home tests go through OpenAtHome, which boots the game and
 * taps "gear". App settings and the system opener that a test replaces are put in place before
 * that boot.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class SettingsTests : SessionFixture
{
    [Fact]
    public void Pausing_holds_the_guns_and_closing_lets_them_go_on()
    {
        Game.Enter(Losable);
        var gun = Game.FrontGun(0);
        Game.Tap(gun);
        Game.Run(1);
        Game.Tap("pause");
        // The place is read after the tap on pause, so a gun that drifts at all during the next
        // two seconds breaks the exact comparison.
        var place = gun.Position;

        Game.Run(2);
        Assert.Equal(place, gun.Position);

        Game.Tap("close");
        // A slot fills when the gun has finished its ride, so this wait can end only if closing
        // the popup set the gun moving again.
        Game.RunUntil(() => Game.Slots.Count == 1);
    }

    /// <summary>
    /// A null confirmation means that the button acts at once, as it does at level 2. At
    /// SettledLevel a question with the given text comes first, and "leave.confirm" answers it for
    /// both leaving and restarting.
    /// </summary>
    [Theory]
    [InlineData(2, "settings.leave", null, "quit")]
    [InlineData(2, "settings.restart", null, "restart")]
    [InlineData(SettledLevel, "settings.leave", "Leave", "quit")]
    [InlineData(SettledLevel, "settings.restart", "Retry", "restart")]
    public void Leaving_and_restarting_ask_all_but_a_new_player(int level, string button, string? confirmation, string result)
    {
        Game.Enter(Easy, level);
        Game.Tap("pause");
        Game.Tap(button);
        if (confirmation != null)
        {
            Assert.Contains(confirmation, Texts());
            Game.Tap("leave.confirm");
        }

        if (result == "quit")
            WaitForHome();
        else
            WaitForNewLevel();

        Assert.False(UIManager.Instance.HasPopupShowing());
        // The whole list is compared, so a level end that is reported twice fails as surely as one
        // with the wrong result.
        Assert.Equal([result], Reported("level_end", "result"));
    }

    [Theory]
    [InlineData(false, "You will lose a life and your progress in this level.")]
    [InlineData(true, "You will lose your progress in this level.")]
    public void Leaving_warns_of_the_life_it_costs_only_while_lives_are_counted(bool infinite, string warning)
    {
        Game.Enter(Easy, SettledLevel);
        // The end of unlimited lives is moved ahead of the current time before the popup opens,
        // because the warning is worded from the state at that moment.
        if (infinite)
            HeartManager.InfinityEndTime = GameTimeMy.Instance.GetUtcTime() + 3_600_000;
        Game.Tap("pause");
        Game.Tap("settings.leave");

        Assert.Contains(warning, Texts());
    }

    [Fact]
    public void The_replay_button_restarts_only_when_it_is_confirmed()
    {
        Game.Enter(Easy, SettledLevel);
        // The level object is kept, not its number: a restart loads the same number again, and
        // only a comparison by reference can tell the two apart.
        var (level, lives) = (Game.Level, UserDataManager.Heart);
        Game.Tap("retry");
        Game.Tap("close");
        Game.Run(2);
        Assert.Same(level, Game.Level);

        Game.Tap("retry");
        // The second tap lands on a question already answered. If it counted, the level would
        // restart twice and the lives would fall by more than the one checked below.
        DoubleTap("leave.confirm");
        WaitForNewLevel();

        Assert.Equal(lives - 1, UserDataManager.Heart);
    }

    [Theory]
    [InlineData("settings.music", "music_setting")]
    [InlineData("settings.sound", "sound_setting")]
    [InlineData("settings.vibration", "isActiveVibrate")]
    public void A_switch_stores_its_setting_and_shows_it_when_it_is_opened_again(string button, string key)
    {
        OpenAtHome();
        Game.Tap(button);
        Game.Tap("close");
        // The default of 1 stands for a missing key, so reading 0 proves that the switch really
        // wrote its setting.
        Assert.Equal((0, GameState.MainMenu), (StoredSettings.GetInt(key, 1), Game.State));

        Game.Tap("gear");
        Game.Run(1);
        // The switch is read from its animation, so the popup gets a second to settle first. This
        // shows that a reopened popup takes its look from the stored value.
        Assert.Equal("SettingOff_New", GameDriver.FindButton(button)!.Object.GetAllBelow<Animator>().Single().Current!.Name);
        Assert.Null(GameDriver.FindButton("settings.leave"));
        Game.Tap(button);
        Assert.Equal(1, StoredSettings.GetInt(key));
    }

    [Fact]
    public void The_links_open_the_addresses_of_the_settings()
    {
        var opener = new Opener();
        Platform.Provide<ISystemOpener>(opener);
        AppSettings.Set("privacyPolicyUrl", "https://example.org/privacy");
        AppSettings.Set("supportMailTo", "help@example.org");
        OpenAtHome();

        Game.Tap("settings.privacy");
        Game.Tap("settings.contact");

        Assert.Equal("https://example.org/privacy", opener.Opened[0]);
        // The details of the mail are escaped in the address and must be unescaped before they can
        // be matched. The pattern also fixes their order: version first, then the player's level.
        Assert.Matches($"^mailto:help@example.org.*Version: .*Level: {SettledLevel}", Uri.UnescapeDataString(opener.Opened[1]));
    }

    [Theory]
    [InlineData("settings.contact", "supportMailTo", "", "settings.noSupportAddress")]
    [InlineData("settings.contact", "supportMailTo", "help@example.org", "settings.noMail")]
    [InlineData("settings.privacy", "privacyPolicyUrl", "", "settings.noPrivacyPage")]
    [InlineData("settings.privacy", "privacyPolicyUrl", "https://example.org/privacy", "settings.noBrowser")]
    public void A_link_without_an_address_or_a_program_to_open_it_tells_the_player_so(
        string button, string setting, string address, string notice)
    {
        AppSettings.Set(setting, address);
        // This opener refuses each launch. An empty address must therefore give the notice about
        // the missing address, and a filled one the notice about the missing program.
        Platform.Provide<ISystemOpener>(new Services.SystemOpener(launch: _ => false));
        OpenAtHome();

        Game.Tap(button);

        Assert.Contains(Localisation.Get(notice), Texts());
    }

    /// <summary>
    /// The first two rows vary the pause between taps at the bug's place; the last two keep the
    /// quick pace and tap 20 units to either side of the end of the text.
    /// </summary>
    [Theory]
    [InlineData(0.2f, null, true)]
    [InlineData(0.8f, null, false)]
    [InlineData(0.2f, 20f, true)]
    [InlineData(0.2f, -20f, false)]
    public void Only_quick_taps_right_of_the_version_label_switch_the_debug_mode(float gap, float? pastText, bool switched)
    {
        OpenAtHome();
        Game.Run(0.5f);
        var version = Scenes.FindAll<Label>().Single(label => label.Text.StartsWith("Version"));
        var bug = GameDriver.FindButton("bug")!.Object.GetAllBelow<Image>().Single().Box;

        // Without a distance from the end of the version's text, the taps go where the bug shows while the mode is on.
        var scale = bug.DisplayRect.Width / bug.Size.X;
        // PreferredSize is in the label's own units, so half of it is scaled before it is added to
        // a place on the display. With a preferred width of 100 and a scale of 1.5, the text ends
        // 75 to the right of the centre.
        var textEnd = version.Box.DisplayRect.Centre + new Vector2(version.PreferredSize.X / 2 * scale, 0);
        var place = pastText is { } distance ? textEnd + new Vector2(distance, 0) : bug.DisplayRect.Centre;
        // Seven taps have six gaps between them, so they span 1.2 seconds at 0.2 and 4.8 seconds
        // at 0.8.
        for (var i = 0; i < 7; i++)
        {
            Game.Host.Tap(place);
            Game.Run(gap);
        }

        Assert.Equal(switched, TestManager.IsCheating);
    }

    /// <summary>
    /// The bot profile is chosen before the boot so that the game starts with it, at SettledLevel
    /// and on the home screen.
    /// </summary>
    void OpenAtHome()
    {
        GameDriver.UseBotProfile(SettledLevel);
        Game.Boot();
        Game.Tap("gear");
    }

    sealed class Opener : ISystemOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Answering true makes the game take the link as opened. The addresses stay in the order
        /// of the taps, which the test relies on when it reads them by index.
        /// </summary>
        public bool TryOpen(string address)
        {
            Opened.Add(address);
            return true;
        }
    }
}
