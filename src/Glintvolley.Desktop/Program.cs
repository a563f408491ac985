/*
 * Parses the command line and runs the host until it quits. The exit code is 0 after a normal run,
 * or 1 when a CannotStartException ends it, with its message on standard error.
 */
using System.CommandLine;
using Glintvolley.Desktop;

var editor = new Option<bool>("--editor") { Description = "Start the level editor instead of the game." };
var data = new Option<string>("--data") { Description = "The folder for saved progress and logs.", HelpName = "DIR" };
var command = new RootCommand("Glintvolley, a colour-matching shooter puzzle.") { editor, data };

command.SetAction(parsed =>
{
    try
    {
        var launch = new Launch(parsed.GetValue(editor), parsed.GetValue(data));

        // Before the window opens and before anything in the folder is touched.
        using var claim = DataFolderClaim.Take(launch.DataFolder);
        // Disposal runs in reverse order, so the window closes before the claim is disposed.
        using var host = new DesktopHost(launch);
        host.Run();
        return 0;
    }
    catch (CannotStartException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});

return command.Parse(args).Invoke();
