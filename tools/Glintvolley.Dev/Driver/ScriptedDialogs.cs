namespace Glintvolley.Dev;

/// <summary>File dialogs that are answered in the next frame, with whatever was put ready.</summary>
public sealed class ScriptedDialogs : IFileDialogs
{
    /// <summary>Null cancels.</summary>
    public string? Answer { get; set; }

    public void OpenFile(string title, string? startFolder, IReadOnlyList<FileFilter> filters, Action<string?> answer) =>
        PickFolder(title, startFolder, answer);

    public void PickFolder(string title, string? startFolder, Action<string?> answer) => Background.Post(() => answer(Answer));
}
