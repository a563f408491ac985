using Addresses = System.Collections.Generic.IReadOnlyList<string?>;

namespace Glintvolley.Game;

/// <summary>Opens a new message in the system's mail program. The desktop has no chooser, so its title is only logged.</summary>
public static class EmailComposer
{
    const int RuleLength = 32;

    /// <summary>A mail program that cannot be opened is logged.</summary>
    public static void ComposeEmail(
        Addresses? to, Addresses? cc, Addresses? bcc, string? subject, string? body, string androidChooserTitle)
    {
        if (to is not { Count: > 0 })
            throw new ArgumentException("At least 1 recipient email (To) is required.");

        TryOpen(BuildMailtoUrl(to, cc, bcc, subject, body), androidChooserTitle);
    }

    /// <summary>Leaves the player room to write above a rule and the signature.</summary>
    /// <exception cref="IOException">No mail program could be opened.</exception>
    public static void ComposeEmail_SignatureAtBottom(
        Addresses? to,
        Addresses? cc,
        Addresses? bcc,
        string? subject,
        string? signatureText,
        int blankLinesAbove,
        string androidChooserTitle)
    {
        if (to is not { Count: > 0 })
            throw new ArgumentException("At least 1 recipient email (To) is required");

        var body = $"{new string('\n', Math.Max(0, blankLinesAbove))}{new string('-', RuleLength)}\n{signatureText}";
        SendEmailAndroid_NoAttachment(to, cc, bcc, subject, body, androidChooserTitle);
    }

    /// <exception cref="IOException">No mail program could be opened.</exception>
    public static void SendEmailAndroid_NoAttachment(
        Addresses? to, Addresses? cc, Addresses? bcc, string? subject, string? body, string chooserTitle)
    {
        if (!TryOpen(BuildMailtoUrl(to, cc, bcc, subject, body), chooserTitle))
            throw new IOException("No mail program could be opened.");
    }

    public static string BuildMailtoUrl(Addresses? to, Addresses? cc, Addresses? bcc, string? subject, string? body)
    {
        (string Name, string? Value)[] fields =
        [
            ("subject", subject == "" ? null : subject),
            ("body", body == "" ? null : body),
            ("cc", cc is { Count: > 0 } ? JoinEmails(cc) : null),
            ("bcc", bcc is { Count: > 0 } ? JoinEmails(bcc) : null),
        ];
        var given = fields.Where(item => item.Value != null);
        var query = string.Join('&', given.Select(item => $"{item.Name}={Uri.EscapeDataString(item.Value!)}"));
        return $"mailto:{JoinEmails(to)}{(query == "" ? "" : "?")}{query}";
    }

    public static string JoinEmails(Addresses? emails) =>
        string.Join(',', (emails ?? []).Where(email => !string.IsNullOrWhiteSpace(email)).Select(email => email!.Trim()));

    static bool TryOpen(string address, string chooserTitle)
    {
        Log.Debug(chooserTitle);
        return Platform.Get<ISystemOpener>().TryOpen(address);
    }
}
