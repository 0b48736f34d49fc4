using System.CommandLine;
using Vantor.Tools.Scripts;
using Vantor.Tools.Touring;

var tools = new RootCommand("Vantor Racing's developer tools") { ScriptCommand.Create(), TourCommand.Create() };

try
{
    return tools.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StepFailedException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
