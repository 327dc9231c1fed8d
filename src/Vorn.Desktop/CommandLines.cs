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
        catch (StartupException problem) when (Logged(problem))
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    // A filter runs before the game's host is disposed, so the reason still reaches the data folder's log.
    private static bool Logged(StartupException problem)
    {
        Log.Error(problem.Message);
        return true;
    }
}
