/*
 * Checks which addresses SystemOpener hands to the launcher it is given, and that a refused one
 * returns false without launching anything.
 */
namespace Glintvolley.Services.Tests;

public sealed class SystemOpenerTests
{
    [Theory]
    [InlineData("mailto:help@example.org?subject=Hi", "mailto:help@example.org?subject=Hi")]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("market://details?id=org.game", "https://example.org/app?id=org.game")]
    [InlineData("http://example.org", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("--help", null)]
    [InlineData("mailto:a@example.org\nBcc: b", null)]
    [InlineData("", null)]
    public void Only_mail_and_secure_web_addresses_reach_the_system(string address, string? expected)
    {
        using var host = new HeadlessHost();
        AppSettings.Set("storeListingUrl", "https://example.org/app?id=");
        string? launched = null;

        // Recording the address and reporting success keeps any real program from opening.
        var opened = new SystemOpener(given => (launched = given) != null).TryOpen(address);

        Assert.Equal((expected != null, expected), (opened, launched));
    }
}
