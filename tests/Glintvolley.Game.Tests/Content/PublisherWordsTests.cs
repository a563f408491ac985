/*
 * Drives a game start against the loopback server once per named fault and checks the exact log
 * line that results. Arrange prepares the server and, for a level fault, opens the download gate,
 * then returns the expected level and text; only after that does the test start the game and
 * search the log. The two faults of the host address need a setting instead of an answer, so they
 * are set in the callback given to Start. The expected texts carry whole addresses, so they depend
 * on the fixture's Server, Folder and Number.
 */
using Glintvolley.Dev;
using System.Text.RegularExpressions;

namespace Glintvolley.Game.Tests;

/// <summary>What a publisher reads in the log when the content server or the remote configuration goes wrong.</summary>
public sealed class PublisherWordsTests : ContentFixture
{
    /// <summary>
    /// 40 &lt;&lt; 20 is 41,943,040 bytes, or 40 MiB: clearly above the 32 MiB that the expected
    /// messages name as the limit.
    /// </summary>
    const int Oversized = 40 << 20;

    string Config => $"{Server.Url}/config.json";

    string Level => $"{Server.Url}{Folder}/Level_{Number}.bytes";

    /// <summary>Each way in, and the one line that tells it, with the address of what was asked for.</summary>
    [Theory]
    [InlineData("level over the limit")]
    [InlineData("configuration over the limit")]
    [InlineData("silent configuration")]
    [InlineData("host without http://")]
    [InlineData("plain HTTP off this machine")]
    [InlineData("redirect")]
    [InlineData("empty level")]
    [InlineData("empty configuration")]
    [InlineData("list that allows no level")]
    [InlineData("misspelt gate key")]
    public void Each_fault_is_told_in_one_line_of_our_own_words(string fault)
    {
        // Comes before Start, because the game asks for its configuration and level while starting
        // and would otherwise meet a server with nothing to serve.
        var (level, told) = Arrange(fault);
        Start(() =>
        {
            if (fault.StartsWith("host") || fault.StartsWith("plain"))
                AppSettings.Set("contentHost", fault.StartsWith("host") ? Server.Url["http://".Length..] : "http://example.org");
        });

        var lines = Game.Host.Logged.Select(entry => (entry.Level, entry.Message)).ToList();
        Assert.Contains((level, told), lines);
        // Catches a full stop doubled where two sentences are joined: "stay.." would match. A
        // longer run such as "Completed........" does not, since a third dot follows the first
        // two.
        Assert.DoesNotContain(lines, line => Regex.IsMatch(line.Message, @"\w\.\.(?!\.)"));
    }

    (LogLevel Level, string Told) Arrange(string fault)
    {
        var failedLevel = $"[FetchLevel] Download failed: {Number}  URL: ";
        var failedConfig = $"The remote configuration could not be fetched from {Config}: ";
        var kept = ". The values in force stay.";
        // Faults of the configuration, the level list and the gate key must not have the gate
        // opened for them: they test the configuration itself, and two of them serve their own
        // gate values below.
        if (!fault.Contains("configuration") && fault != "list that allows no level" && fault != "misspelt gate key")
            OpenGate(Number);

        switch (fault)
        {
            case "level over the limit":
                Server.Serve(PathOf(Number), new LoopbackReply(200, new byte[Oversized]));
                return (LogLevel.Error, $"{failedLevel}{Level} error: the answer is larger than 32 MiB");
            case "configuration over the limit":
                Server.Serve("/config.json", new LoopbackReply(200, new byte[Oversized]));
                return (LogLevel.Warning, $"{failedConfig}the answer is larger than 32 MiB{kept}");
            case "silent configuration":
                Server.Serve("/config.json", LoopbackReply.Silence);
                return (LogLevel.Warning, $"{failedConfig}no answer came within 5 seconds{kept}");
            case "host without http://":
                // The message repeats the address as it was set, so the expected text loses its
                // scheme too.
                return (LogLevel.Error, $"{failedLevel}{Level["http://".Length..]} error: the address begins neither with https:// nor with http://");
            case "plain HTTP off this machine":
                return (LogLevel.Error, $"{failedLevel}http://example.org{Folder}/Level_{Number}.bytes error: "
                    + "it is plain HTTP to example.org, and only HTTPS leaves this machine");
            case "redirect":
                Server.Serve(PathOf(Number), new LoopbackReply(302, [], Location: "/elsewhere"));
                return (LogLevel.Error, $"{failedLevel}{Level} error: the server answered HTTP 302, a redirect to /elsewhere, which is not followed");
            case "empty level":
                Server.Serve(PathOf(Number), "");
                return (LogLevel.Error, $"{failedLevel}{Level} error: the file is empty");
            case "empty configuration":
                Server.Serve("/config.json", "");
                return (LogLevel.Warning, $"The remote configuration from {Config} cannot be used: it is empty{kept}");
            case "list that allows no level":
                // The list is JSON inside a JSON text. Unescaped it reads {"levels":[8, "9"]},
                // where the quoted 9 is a text among numbers; the expected line refuses the whole
                // list, the valid 8 included.
                Server.Serve("/config.json", """{"CanDownLoadLevelServer":true,"RemoteLevelList":"{\"levels\":[8, \"9\"]}"}""");
                return (LogLevel.Warning, $$"""The remote configuration from {{Config}} gives "RemoteLevelList" the value "{"levels":[8, "9"]}", """
                    + """but it takes text that holds JSON of the form {"levels":[1, 2, 3]}, so it allows no level.""");
            // Serves "misspelt gate key": "CanDownloadLevelServer" has a small l where the game
            // reads "CanDownLoadLevelServer". The list itself is readable, so the warning can name
            // levels 8 and 9 while saying that downloads are off.
            default:
                Server.Serve("/config.json", """{"CanDownloadLevelServer":true,"RemoteLevelList":"{\"levels\":[8, 9]}"}""");
                return (LogLevel.Warning, $"The remote configuration from {Config} lists the levels 8, 9 for download, "
                    + "but level downloads are now off: it does not set \"CanDownLoadLevelServer\" to true.");
        }
    }

    /// <summary>
    /// The server is given paths without a host, whereas Level adds the host for the log text; both
    /// must name the same file.
    /// </summary>
    static string PathOf(int level) => $"{Folder}/Level_{level}.bytes";
}
