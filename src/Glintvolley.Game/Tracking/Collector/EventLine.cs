using System.Globalization;
using System.Text;

namespace Glintvolley.Game;

/// <summary>Writes an event as the collector takes it: one flat JSON object, on one line of ASCII.</summary>
public static class EventLine
{
    public static string Of(IEnumerable<KeyValuePair<string, object?>> evt) =>
        $"{{{string.Join(',', evt.Select(member => $"{Quote(member.Key)}:{ValueOf(member.Value)}"))}}}";

    public static string EscapeJson(string? text)
    {
        var escaped = new StringBuilder();
        foreach (var unit in text ?? "")
        {
            escaped.Append(unit switch
            {
                '\b' => @"\b",
                '\t' => @"\t",
                '\n' => @"\n",
                '\f' => @"\f",
                '\r' => @"\r",
                '"' or '\\' => $@"\{unit}",
                < ' ' or > '~' => $@"\u{(int)unit:X4}",
                _ => $"{unit}",
            });
        }

        return escaped.ToString();
    }

    static string Quote(string? text) => $"\"{EscapeJson(text)}\"";

    static string ValueOf(object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            int or long or decimal => text,

            // JSON has no number for an infinity or a NaN, so those go as text.
            float number when float.IsFinite(number) => text,
            double number when double.IsFinite(number) => text,
            _ => Quote(text),
        };
    }
}
