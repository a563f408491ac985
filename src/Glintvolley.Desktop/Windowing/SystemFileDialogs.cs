/*
 * Shows the desktop's open-file or pick-folder dialog through SDL and gives the chosen path, or
 * null, to a callback. Both public methods go through Show, which stores the callback, copies the
 * filters into native memory and starts the dialog with a handle to this object. OnClosed turns
 * SDL's result into a string and posts Finish, which frees that memory and answers. A non-null
 * waiting marks a dialog as open from Show until Finish.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glintvolley.Desktop;

/// <summary>The desktop's own file dialogs, one at a time: asking for a second while one is open counts as a cancel.</summary>
sealed unsafe class SystemFileDialogs(GameWindow window) : IFileDialogs
{
    /// <summary>Native memory that SDL reads for as long as the dialog is open.</summary>
    readonly List<nint> held = [];
    Action<string?>? waiting;

    public void OpenFile(string title, string? startFolder, IReadOnlyList<FileFilter> filters, Action<string?> answer) =>
        Show(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, title, startFolder, filters, answer);

    public void PickFolder(string title, string? startFolder, Action<string?> answer) =>
        Show(SDL_FileDialogType.SDL_FILEDIALOG_OPENFOLDER, title, startFolder, [], answer);

    void Show(SDL_FileDialogType kind, string title, string? folder, IReadOnlyList<FileFilter> filters, Action<string?> answer)
    {
        if (waiting != null)
        {
            // The refusal leaves waiting and held untouched, so the open dialog keeps its own
            // callback and filter memory.
            Background.Post(() => answer(null));
            return;
        }

        waiting = answer;
        var native = (SDL_DialogFileFilter*)Hold(Marshal.AllocCoTaskMem(filters.Count * sizeof(SDL_DialogFileFilter)));
        // SDL takes the extensions of one filter as a single text parted by semicolons: "png" and
        // "jpg" become "png;jpg".
        for (var i = 0; i < filters.Count; i++)
            native[i] = new() { name = HoldText(filters[i].Name), pattern = HoldText(string.Join(';', filters[i].Extensions)) };

        var settings = SDL_CreateProperties();
        SDL_SetStringProperty(settings, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetStringProperty(settings, SDL_PROP_FILE_DIALOG_LOCATION_STRING, StartIn(folder));
        SDL_SetPointerProperty(settings, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        SDL_SetPointerProperty(settings, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, filters.Count > 0 ? (nint)native : 0);
        SDL_SetNumberProperty(settings, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, filters.Count);
        // The handle keeps this object alive and findable while only native code refers to it.
        // OnClosed frees it, so each dialog needs a new one.
        SDL_ShowFileDialogWithProperties(kind, &OnClosed, GCHandle<SystemFileDialogs>.ToIntPtr(new(this)), settings);
        SDL_DestroyProperties(settings);
    }

    /// <summary>SDL may call this on any thread. Some desktops report a cancel as an empty path.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnClosed(nint self, byte** paths, int filter)
    {
        if (paths == null)
            Log.Error($"No file dialog could be shown (it needs zenity or a desktop portal): {SDL_GetError()}");

        // A null list means an error, and a null first entry means a cancel; both end as a null
        // path. The text has to be copied here, because SDL frees the list once the callback
        // returns.
        var path = paths == null ? null : Marshal.PtrToStringUTF8((nint)paths[0]);
        using var handle = GCHandle<SystemFileDialogs>.FromIntPtr(self);
        var dialogs = handle.Target;
        Background.Post(() => dialogs.Finish(path is "" ? null : path));
    }

    void Finish(string? path)
    {
        held.ForEach(Marshal.FreeCoTaskMem);
        held.Clear();
        // The callback is taken out and waiting cleared before the answer is given, so that the
        // answer may itself open the next dialog instead of being refused as a second one.
        var answer = waiting!;
        waiting = null;
        answer(path);
    }

    /// <summary>Without the closing separator, a dialog opens in the folder's parent.</summary>
    static string? StartIn(string? folder) =>
        Directory.Exists(folder) ? Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar : null;

    byte* HoldText(string text) => (byte*)Hold(Marshal.StringToCoTaskMemUTF8(text));

    nint Hold(nint memory)
    {
        held.Add(memory);
        return memory;
    }
}
