/*
 * Checks the small services that talk to the device: mail and store addresses, text encoding, the
 * user id and toasts. Start brings the game up, in some tests with a callback that changes
 * settings or device values. The tests then call the services directly and read the outcome from
 * the opener, the device's store or the host's log.
 */
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public sealed class DeviceHelperTests : PlayerFixture
{
    /// <summary>
    /// Holds the last address handed to the system, and is null as long as nothing has been opened.
    /// </summary>
    static string? Opened => ((SystemOpener)Platform.Get<ISystemOpener>()).LastOpened;

    [Fact]
    public void A_message_becomes_an_escaped_mail_address()
    {
        Start();

        // The recipients are trimmed and the blank ones dropped, which leaves one. The empty third
        // list and the empty body add no field to the address, and the ampersand in the subject
        // becomes %26 so that it cannot start a new field.
        EmailComposer.ComposeEmail([" a@example.org ", "", " "], ["b@example.org", "c@example.org"], [], "Hi & bye", "", "Mail");
        Assert.Equal("mailto:a@example.org?subject=Hi%20%26%20bye&cc=b%40example.org%2Cc%40example.org", Opened);

        // The null arguments are left out, and the -3 leaves no trace: the body is just 32 dashes,
        // an encoded line feed and the signature.
        EmailComposer.ComposeEmail_SignatureAtBottom(["a@example.org"], null, null, null, "sig", -3, "Mail");
        Assert.Equal($"mailto:a@example.org?body={new string('-', 32)}%0Asig", Opened);

        Assert.Throws<ArgumentException>(() => EmailComposer.ComposeEmail([], null, null, "Hi", "", "Mail"));
    }

    [Fact]
    public void The_store_page_opens_only_once_its_address_is_set()
    {
        Start();
        // Without a configured address the call does nothing. Once there is one, the app's id is
        // appended to its end.
        RateUs.OpenStoreListing();
        Assert.Null(Opened);

        AppSettings.Set("storeListingUrl", "https://example.org/app?id=");
        RateUs.OpenStoreListing();
        Assert.Equal($"https://example.org/app?id={AppSettings.Get("appId")}", Opened);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("\u009a\u009d?1", "o_ij_15T")]
    public void Encoding_is_url_safe_and_repeats_the_key(string text, string encoded)
    {
        Start(() => AppSettings.Set("obfuscationSecret", "ab"));

        // The second text is longer than the two-letter secret, so the key has to start over to
        // cover it; empty text stays empty.
        Assert.Equal(encoded, SimpleObfuscation.Encode(text));
    }

    [Fact]
    public void The_user_id_lasts_until_it_is_reset_and_a_stored_one_is_never_judged()
    {
        Start();
        var first = UserIdProvider.GetUserId();
        Assert.Equal(first, Device.Store.Values["app_user_id_v1"]);

        // Stored on purpose although it resembles a bad identifier: ids are judged when they are
        // chosen, not when they are read back after a restart.
        UserIdProvider.SaveId("0000-Unknown");
        Host.Kill();
        Start();
        Assert.Equal("0000-Unknown", UserIdProvider.GetUserId());
        Assert.True(UserIdProvider.IsBadIdentifier("UNKNOWN"));

        // The device's own values have not changed, so choosing anew arrives at the first id
        // again.
        UserIdProvider.ResetUserId();
        Assert.Equal(first, UserIdProvider.GetUserId());
    }

    [Fact]
    public void A_user_id_that_cannot_be_stored_is_kept_for_the_run_with_a_warning()
    {
        Start();
        // Makes the store's commits fail, so the id can live only in memory; the second read and
        // the hash must still agree with the first.
        Device.Store.Committing = _ => throw new IOException("The disk is full.");

        var id = UserIdProvider.GetUserId();
        var again = (UserIdProvider.GetUserId(), UserIdProvider.GetUserIdHashed());
        Device.Store.Committing = null;

        Assert.Equal((id, UserIdProvider.Sha256(id)), again);
        Assert.False(Device.Store.Values.ContainsKey("app_user_id_v1"));
        Assert.Contains(Host.Logged, entry => entry is { Level: LogLevel.Warning, Message: "UserIdProvider.SaveId failed: The disk is full." });
    }

    /// <summary>
    /// A usable unique id wins. One made of zeros is passed over for the weaker id, and when both
    /// are empty a random id in the 8-4-4-4-12 form of a GUID is made.
    /// </summary>
    [Theory]
    [InlineData("good", "weaker", "^good$")]
    [InlineData("0000-0000", "weaker", "^weaker$")]
    [InlineData("", "", "^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$")]
    public void The_user_id_falls_back_on_the_weaker_id_and_then_on_a_random_one(string unique, string settings, string expected)
    {
        Start(() => Platform.Provide<IDeviceInfo>(new TestDevice { UniqueId = unique, SettingsId = settings }));

        Assert.Matches(expected, UserIdProvider.GetUserId());
    }

    [Fact]
    public void Toasts_show_only_in_the_debug_mode_and_take_turns_even_while_game_time_stands_still()
    {
        Start();
        ToastUtil.ShowToast("unseen");
        // Outside the mode the toast is not merely hidden: no Toast object comes into being.
        Assert.Null(Toast.Existing);

        (TestManager.IsCheating, Clock.TimeScale) = (true, 0);
        ToastUtil.ShowToast("first", ToastDuration.Long);
        ToastUtil.ShowToastDebug("second");

        // The spans add up: the first toast is still up at 3 s, the second has taken over by 4 s,
        // and nothing is left at 6.5 s.
        foreach (var (seconds, shown) in new (float, string?)[] { (3, "first"), (1, "second"), (2.5f, null) })
        {
            Host.Run(seconds);
            Assert.Equal(shown, Toast.Instance.Message);
        }
    }
}
