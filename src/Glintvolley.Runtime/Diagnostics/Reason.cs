namespace Glintvolley.Runtime;

/// <summary>
/// Why something failed, as a clause of one of our sentences. A platform's messages, and a few of ours, are whole sentences
/// with their own full stop; the sentence that a reason goes into ends with its own.
/// </summary>
public static class Reason
{
    public static string Of(Exception error) => Of(error.Message);

    public static string Of(string message) => message.TrimEnd().TrimEnd('.');
}
