/*
 * Parses the command line and runs one server until it is shut down. Main only declares the
 * options and hands their values to Serve, which opens the data folder, reads the settings in it,
 * starts the server and waits. The exit code is 0 after a shutdown and 1 when a StartupException
 * stops the start.
 */
using System.CommandLine;

namespace Vorn.Server;

/// <summary>The server on its own, for several devices to share.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; several addresses are parted by ';'",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5180",
        };
        // DoNotVerify gives the path even where the folder doesn't exist yet; the default would
        // give an empty one, and the data would land under the working directory.
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder of server.db and settings.json",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Vorn Server"),
        };

        var editor = new Option<bool>("--editor") { Description = "Also take level banks from an editor on this computer" };

        var command = new RootCommand("Vorn's game server.") { urls, dataDir, editor };
        command.SetAction((given, _) => Serve(given.GetValue(urls)!, given.GetValue(dataDir)!, given.GetValue(editor)));
        // Without a termination timeout the parser leaves Ctrl+C alone, so the web host handles it
        // and WaitForShutdown returns.
        return await command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static async Task<int> Serve(string urls, string directory, bool forEditor)
    {
        try
        {
            // Declared before the server, so it is disposed after it, once the database in it is
            // closed.
            using var folder = DataFolder.Open(directory);
            var settingsPath = folder.PathOf("settings.json");
            var file = SettingsFile.Load(settingsPath);
            // Log lines go to the error stream, apart from the address lines on standard output.
            Log.Written += (_, line) => Console.Error.WriteLine(line);

            var options = new ServerOptions(folder.Directory, ServerSettings.Read(file).EnsureSecret(file))
            {
                BankRoot = forEditor ? EditorSettings.Read(file).BankRoot : null,
            };
            using var server = GameServer.Start(options, urls);
            Console.WriteLine($"Listening on {string.Join(", ", server.Addresses)}");
            Console.WriteLine($"A game needs this as server.url in its settings, and the server.secret of {settingsPath}");
            await server.WaitForShutdown();
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
