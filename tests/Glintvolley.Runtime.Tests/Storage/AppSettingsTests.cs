/*
 * Writes a settings file into a headless device's data folder, starts a host on it and checks both
 * the settings that result and the messages logged. StartWith does the writing and starting, in
 * that order. The messages in the host's log must equal AppSettings.Problems. A faulty key costs
 * only itself, while a file that cannot be read at all leaves the shipped settings in force.
 */
namespace Glintvolley.Runtime.Tests;

/// <summary>The player's own settings file, in the data folder, over the shipped one.</summary>
public sealed class AppSettingsTests : IDisposable
{
    const string Host = "http://127.0.0.1:9";

    readonly HeadlessDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Each row has one faulty key beside a good storeVersion, which must still count. A key that
    /// is near a known one, by case or by swapped letters, gets a suggestion. One that belongs
    /// elsewhere gets the name of that place, and one of the wrong type the kind of value it takes.
    /// </summary>
    [Theory]
    [InlineData("""{"contenthost":"http://127.0.0.1:9","storeVersion":"9.9"}""", "key \"contenthost\"", "\"contentHost\"?")]
    [InlineData("""{"remoteConfigURL":"http://127.0.0.1:9/c.json","storeVersion":"9.9"}""", "\"remoteConfigURL\"", "\"remoteConfigUrl\"?")]
    [InlineData("""{"contentHots":"http://127.0.0.1:9","storeVersion":"9.9"}""", "\"contentHots\"", "\"contentHost\"?")]
    [InlineData("""{"volume":"11","storeVersion":"9.9"}""", "\"volume\"", "so it is ignored.")]
    [InlineData("""{"contentHost":8000,"storeVersion":"9.9"}""", "gives \"contentHost\" the value 8000", "but it takes text in quotes, so it is ignored.")]
    [InlineData("""{"remoteConfigUrl":true,"storeVersion":"9.9"}""", "gives \"remoteConfigUrl\" the value true", "but it takes text in quotes, so it is ignored.")]
    [InlineData("""{"contentHost":{"url":"http://127.0.0.1:9"},"storeVersion":"9.9"}""", "the value {\"url\"", "but it takes text in quotes, so it is ignored.")]
    [InlineData("""{"time_interval":60,"storeVersion":"9.9"}""", "\"time_interval\", which belongs in the remote configuration, the document at remoteConfigUrl", "not here, so it is ignored.")]
    [InlineData("""{"levelShowFaiOffer":3,"storeVersion":"9.9"}""", "\"levelShowFaiOffer\", which belongs in content/config/LevelTriggerData.json", "not here, so it is ignored.")]
    public void A_key_that_is_unknown_misplaced_or_of_the_wrong_type_is_named_and_the_others_still_count(
        string file, string named, string suggested)
    {
        using var host = StartWith(file);

        var warning = Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(named, warning.Message);
        Assert.EndsWith(suggested, warning.Message);
        Assert.Equal([warning.Message], AppSettings.Problems);
        // The empty texts are the shipped values: a misspelt key is only named, never applied as
        // the one it resembles.
        Assert.Equal(("", "", "9.9"), (AppSettings.Get("contentHost"), AppSettings.Get("remoteConfigUrl"), AppSettings.Get("storeVersion")));
        // Reading must not rewrite or tidy the player's file.
        Assert.Equal(file, File.ReadAllText(PathOfFile));
    }

    /// <summary>
    /// Lines and columns count from 1. In the second row the text is 37 characters long and the
    /// missing brace is reported at column 38, just past its end. In the first, the place named is
    /// the closing brace, not the comma before it.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"contentHost\": \"http://127.0.0.1:9\",\n}\n", "it is not valid JSON, at line 3, column 1 (a comma with nothing after it)")]
    [InlineData("{ \"contentHost\": \"http://127.0.0.1:9\"", "it is not valid JSON, at line 1, column 38")]
    [InlineData("{\n  contentHost: 1 }", "it is not valid JSON, at line 2, column 3")]
    [InlineData("", "it is empty")]
    [InlineData(" \n", "it is empty")]
    [InlineData("""["http://127.0.0.1:9"]""", "it holds no keys and values between braces { }")]
    [InlineData(null, "it is a folder, not a file")]
    public void A_broken_file_is_named_with_where_it_breaks_and_the_shipped_settings_hold(string? file, string fault)
    {
        using var host = StartWith(file);

        var error = Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
        // A file that is of no use at all is an error, where a single bad key is a warning.
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Equal(
            $"Your settings file {PathOfFile} cannot be used: {fault}. The game starts on its shipped settings, and your file is left as it is.",
            error.Message);
        Assert.Equal([error.Message], AppSettings.Problems);
        Assert.Equal("", AppSettings.Get("contentHost"));
        // Whatever stood at the path, file or folder, must still be there.
        Assert.True(file == null ? Directory.Exists(PathOfFile) : File.ReadAllText(PathOfFile) == file);
    }

    [Fact]
    public void Past_twenty_faults_the_rest_are_counted_in_one_line()
    {
        var keys = Enumerable.Range(0, 100_000).Select(number => $"\"unknown{number}\":1");
        // The good key comes last, after all the faults, and must still be applied.
        using var host = StartWith($$"""{{{string.Join(",", keys)}},"contentHost":"{{Host}}"}""");

        var warnings = host.Logged.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message).ToList();
        // Twenty faults get a line each, and the last line counts the other 100,000 - 20 = 99,980.
        Assert.Equal(21, warnings.Count);
        Assert.Equal(warnings, AppSettings.Problems);
        // The keys count from 0, so the twentieth line names unknown19.
        Assert.Contains("\"unknown19\"", warnings[19]);
        Assert.EndsWith("has 99980 more faults like these, which are not listed one by one.", warnings[20]);
        Assert.Equal(Host, AppSettings.Get("contentHost"));
    }

    [Fact]
    public void A_good_file_overrides_key_by_key_without_a_word()
    {
        using var host = StartWith($$"""{"contentHost":"{{Host}}","storeVersion":"2"}""");

        // The file does not give appId, so that one comes from the shipped settings.
        Assert.Equal((Host, "2", "org.glintvolley.game"), (AppSettings.Get("contentHost"), AppSettings.Get("storeVersion"), AppSettings.Get("appId")));
        Assert.Empty(AppSettings.Problems);
        Assert.DoesNotContain(host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    string PathOfFile => Path.Combine(device.DataFolder, AppSettings.FileName);

    /// <param name="file">The file's text; null makes a folder of that name.</param>
    HeadlessHost StartWith(string? file)
    {
        if (file == null)
            Directory.CreateDirectory(PathOfFile);
        else
            File.WriteAllText(PathOfFile, file);
        var host = new HeadlessHost(device);
        // Read for its effect alone: it makes sure the settings are loaded, and their faults
        // logged, before a test looks at the log or at Problems.
        _ = AppSettings.Get("appId");
        return host;
    }
}
