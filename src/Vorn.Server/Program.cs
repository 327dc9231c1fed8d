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
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder of server.db and settings.json",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Vorn Server"),
        };

        var command = new RootCommand("Vorn's game server.") { urls, dataDir };
        command.SetAction((given, _) => Serve(given.GetValue(urls)!, given.GetValue(dataDir)!));
        return await command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static async Task<int> Serve(string urls, string directory)
    {
        try
        {
            using var folder = DataFolder.Open(directory);
            var settingsPath = folder.PathOf("settings.json");
            var file = SettingsFile.Load(settingsPath);
            Log.Written += (_, line) => Console.Error.WriteLine(line);

            var options = new ServerOptions(folder.Directory, ServerSettings.Read(file).EnsureSecret(file));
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
