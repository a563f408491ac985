using System.Text.Json;

namespace Glintvolley.Levels;

/// <summary>Checks JSON text against the shape of a record type, and names the place of the first fault.</summary>
public static partial class StrictJsonSchemaValidator
{
    // A repeated key could show one value to this check and another to the reader.
    static readonly JsonDocumentOptions Parsing = new() { AllowDuplicateProperties = false };

    public static bool ValidateExactLevel(string? json, out string reason, Options? options = null) =>
        ValidateExactJsonFor(typeof(LevelConfig), json, out reason, options);

    /// <param name="reason">Empty when the text conforms.</param>
    public static bool ValidateExactJsonFor(Type rootType, string? json, out string reason, Options? options = null)
    {
        var fault = FindFault(rootType, json, options ?? new());
        reason = fault ?? "";
        return fault == null;
    }

    static string? FindFault(Type rootType, string? json, Options options)
    {
        if (string.IsNullOrWhiteSpace(json))
            return "Empty JSON.";

        try
        {
            using var document = JsonDocument.Parse(json, Parsing);
            return Check(document.RootElement, rootType, options)?.ToString();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            // The latter two stand for half a surrogate pair, which an escape can hide until its string is read.
            return $"Invalid JSON: {error.Message}";
        }
    }

    /// <summary>A fault gathers its path on the way back up, so that a sound text builds none.</summary>
    sealed record Fault(string Message, string Path = "")
    {
        public Fault Under(string step) => this with { Path = step + Path };

        public override string ToString() => Path == "" ? Message : $"{Message} at {Path}";
    }
}
