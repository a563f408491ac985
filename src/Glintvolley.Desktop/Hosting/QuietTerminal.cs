using System.Runtime.InteropServices;

namespace Glintvolley.Desktop;

/// <summary>While it lasts, discards what native code, such as Linux's sound libraries, writes to standard error.</summary>
sealed partial class QuietTerminal : IDisposable
{
    const int StandardError = 2;

    readonly int saved = -1;

    public QuietTerminal()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The console takes its own copy of the descriptor on first use, which must be of the real one.
        Console.Error.Flush();
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        saved = Duplicate(StandardError);
        if (saved >= 0)
            DuplicateOnto((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (saved < 0)
            return;

        DuplicateOnto(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateOnto(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
