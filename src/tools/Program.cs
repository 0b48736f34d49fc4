/*
 * Gathers five command groups under one root command, hands them the arguments, and turns a failed
 * step into a message on standard error and exit code 1.
 */
using System.CommandLine;
using Vantor.Desktop;
using Vantor.Tools.Abuse;
using Vantor.Tools.Bake;
using Vantor.Tools.Bench;
using Vantor.Tools.Scripts;
using Vantor.Tools.Touring;

var tools = new RootCommand("Vantor Racing's developer tools")
{
    ScriptCommand.Create(),
    TourCommand.Create(),
    BenchCommand.Create(),
    BakeCommand.Create(),
    MonkeyCommand.Create(),
};

try
{
    return GameCommandLine.Run(tools, args);
}
catch (StepFailedException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
