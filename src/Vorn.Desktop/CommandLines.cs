using System.CommandLine;

namespace Vorn.Desktop;

public static class CommandLines
{
    private const int BadUsage = 2;

    /// <summary>Runs a command so that a mistake in its options, or a reason why it can't start, comes out as one line.</summary>
    public static int Run(Command command, string[] args)
    {
        var parsed = command.Parse(args);
        if (parsed.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"{error.Message} See --help.");
            return BadUsage;
        }

        try
        {
            return parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (StartupException problem)
        {
            Log.Error(problem.Message);
            Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
