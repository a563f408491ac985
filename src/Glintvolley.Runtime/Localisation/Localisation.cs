using System.Text.Json;

namespace Glintvolley.Runtime;

/// <summary>The table of texts: every JSON file under content/text/LANGUAGE, from term to text. {NAME} is a parameter.</summary>
public static class Localisation
{
    static readonly Dictionary<string, Dictionary<string, string>> Tables = [];

    public static string Language { get; set; } = "English";

    /// <summary>A term's text, with the given parameters filled in.</summary>
    public static string Get(string term, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        if (!Table().TryGetValue(term, out var text))
        {
            Log.Fault(new KeyNotFoundException($"The {Language} table has no term \"{term}\"."));
            return term;
        }

        foreach (var (name, value) in parameters)
            text = text.Replace($"{{{name}}}", value.ToString());
        return text;
    }

    static Dictionary<string, string> Table()
    {
        if (Tables.TryGetValue(Language, out var table))
            return table;

        table = [];
        foreach (var file in Directory.GetFiles(Assets.PathOf($"text/{Language}"), "*.json").Order())
        {
            foreach (var (term, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [])
                table[term] = text;
        }

        return Tables[Language] = table;
    }
}
