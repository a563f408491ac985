using System.CommandLine;

namespace Glintvolley.Dev;

/// <summary>One verb of the command line. Every class that implements this is offered.</summary>
public interface IVerb
{
    Command Build();
}
