/*
 * Hands a notification to a separate process, so the caller does not wait for the desktop. Show
 * builds the arguments on the calling thread, then Run starts the program on a pool thread and
 * logs a failed start or a non-zero exit code as a warning.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Glintvolley.Desktop;

/// <summary>Shows a notification through the desktop's notify-send. Where there is none, it is only logged.</summary>
static class DesktopNotifier
{
    const string Notifier = "notify-send";
    const string AppName = "Glintvolley";
    const string DefaultIcon = "mascot-happy";
    const int NormalImportance = 3;

    public static void Show(Notification notification, NotificationChannel channel)
    {
        // What follows "--" is read as plain text, so a title such as "-5 lives" is not taken for
        // an option.
        string[] arguments =
        [
            $"--app-name={AppName}",
            $"--urgency={(channel.Importance >= NormalImportance ? "normal" : "low")}",
            $"--icon={IconPath(File.Exists(IconPath(notification.LargeIcon)) ? notification.LargeIcon : DefaultIcon)}",
            "--",
            notification.Title == "" ? AppName : notification.Title,
            notification.Text,
        ];
        _ = Task.Run(() => Run(arguments));
    }

    static string IconPath(string name) => Assets.PathOf($"art/{name}.svg");

    static async Task Run(string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(Notifier, arguments) { RedirectStandardError = true })!;
            // Reading to the end before waiting keeps the process from blocking on a full error
            // pipe.
            var complaint = await process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            if (process.ExitCode != 0)
                Log.Warning($"{Notifier} showed nothing: {complaint.Trim()}");
        }
        catch (Win32Exception error)
        {
            Log.Warning($"{Notifier} could not be started: {error.Message}");
        }
    }
}
