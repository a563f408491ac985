/*
 * Makes a command of each verb that Discover finds and runs the one the arguments name.
 */
using System.CommandLine;
using Glintvolley.Dev;

var root = new RootCommand("The developers' tool. Results go to standard output as JSON lines, all else to standard error.");
foreach (var verb in Discover.All<IVerb>())
    root.Add(verb.Build());

try
{
    // The default handler is off so that exceptions reach the catch below, which turns expected
    // ones into exit code 1.
    return root.Parse(args).Invoke(new() { Output = Console.Error, EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is CannotStartException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
