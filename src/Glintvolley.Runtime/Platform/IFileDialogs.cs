namespace Glintvolley.Runtime;

/// <summary>A kind of file that a dialog offers. The extensions have no dots.</summary>
public sealed record FileFilter(string Name, params IReadOnlyList<string> Extensions);

/// <summary>The system's file dialogs. The answer comes on the main thread in a later frame, and is null for a cancel.</summary>
public interface IFileDialogs
{
    void OpenFile(string title, string? startFolder, IReadOnlyList<FileFilter> filters, Action<string?> answer);

    void PickFolder(string title, string? startFolder, Action<string?> answer);
}
