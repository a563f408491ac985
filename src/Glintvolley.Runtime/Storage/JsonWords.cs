using System.Text.Json;

namespace Glintvolley.Runtime;

/// <summary>What is wrong with a JSON file that someone wrote by hand, in words for them rather than for a programmer.</summary>
public static class JsonWords
{
    public const string NotAnObject = "it holds no keys and values between braces { }";

    /// <summary>Where the text stops being JSON, counted from line 1 and column 1.</summary>
    public static string Fault(JsonException error) =>
        $"it is not valid JSON, at line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}"
        + (error.Message.Contains("trailing comma", StringComparison.Ordinal) ? " (a comma with nothing after it)" : "");

    /// <summary>The kind of value that a key takes, as the writer of the file would put it.</summary>
    public static string Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "text in quotes",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Object => "keys and values between braces { }",
        JsonValueKind.Array => "a list between brackets [ ]",
        _ => "a value",
    };

    /// <summary>A value as it stands in the file, cut short when it is long.</summary>
    public static string Quote(string rawText, int longest = 60) =>
        rawText.Length <= longest ? rawText : $"{rawText[..longest]}...";
}
