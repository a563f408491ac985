/*
 * Checks that SystemFileDialogs passes its requests to the dialog program and returns the choice,
 * or null for a cancel, on the thread that runs the frames.
 */
using System.Runtime.Versioning;

namespace Glintvolley.Window.Tests;

/// <summary>The dialogs through SDL, with a script in the place of the desktop's dialog program.</summary>
[SupportedOSPlatform("linux")]
public sealed class FileDialogTests
{
    [Theory]
    [InlineData("echo '/pictures/bär 1.png'", "/pictures/bär 1.png")]
    [InlineData("exit 1", null)]
    public void The_choice_or_a_cancel_comes_back_inside_a_frame(string dialogEnding, string? expected)
    {
        using var desktop = new VirtualDesktop();
        desktop.Enter();
        var script = Path.Combine(desktop.Folder, "zenity");
        // The version query is answered before anything is recorded, so the .asked file holds just
        // the real requests, one after another.
        File.WriteAllText(script, $"""
            #!/bin/sh
            [ "$1" = --version ] && exec echo 3.44.0
            echo "$@" >> "$0.asked"
            {dialogEnding}
            """);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // SDL reads the native environment, which .NET's own setter leaves unchanged on Unix.
        SDL.SDL3.SDL_setenv_unsafe("PATH", $"{desktop.Folder}:{Environment.GetEnvironmentVariable("PATH")}", 1);
        using var host = new HeadlessHost();
        using var window = new GameWindow(new(300, 300));
        var dialogs = new SystemFileDialogs(window);
        var answers = new List<(string? Path, int Thread)>();

        dialogs.OpenFile("Choose one", desktop.Folder, [new("Pictures", "png", "jpg")], Answer);
        WaitForAnswers(1);
        dialogs.PickFolder("Which folder", null, Answer);
        WaitForAnswers(2);

        // Both answers must carry this thread's id, as the frames are run from here.
        Assert.All(answers, answer => Assert.Equal((expected, Environment.CurrentManagedThreadId), answer));
        // The (?s) lets the pattern run across lines, from the first request to the second.
        Assert.Matches($"(?s){desktop.Folder}/.*Pictures.*--directory", File.ReadAllText(script + ".asked"));
        Assert.Matches("(?s)Choose one.*Which folder", File.ReadAllText(script + ".asked"));

        void Answer(string? path) => answers.Add((path, Environment.CurrentManagedThreadId));

        // Frames are run between looks, because sleeping alone would give the answer no frame to
        // arrive in.
        void WaitForAnswers(int count) =>
            Patience.Until(() => host.TryRunUntil(() => answers.Count == count, Clock.Step), () => "The dialog never answered.");
    }
}
