using System.Net;
using System.Net.Sockets;

namespace Vorn.Server;

/// <summary>
/// A server inside the game's process. Its port is open at once and the rest starts in the background, so the game never waits
/// for it: an early request simply stands in the socket's queue.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Task<GameServer?> server;

    /// <param name="options">What the server runs with.</param>
    /// <param name="port">A loopback port; 0 takes a free one.</param>
    public EmbeddedServer(ServerOptions options, int port = 0)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        listener.Listen();
        Address = new Uri($"http://{listener.LocalEndPoint}");
        server = Task.Factory.StartNew(() => TryStart(options, listener), TaskCreationOptions.LongRunning);
    }

    public Uri Address { get; }

    /// <summary>
    /// Points a game at its server, and the editor at its level server, hosting one in the data folder unless the settings
    /// name others.
    /// </summary>
    public static void Connect(GameHost host, bool forEditor = false)
    {
        var (settings, editor) = (ServerSettings.Current, EditorSettings.Current);
        var hostsGame = string.IsNullOrEmpty(settings.Url);
        var hostsBanks = forEditor && string.IsNullOrEmpty(editor.LevelServerUrl);
        if (hostsGame || hostsBanks)
        {
            var options = new ServerOptions(host.Folder.Directory, settings.EnsureSecret(host.Settings))
            {
                BankRoot = hostsBanks ? editor.BankRoot : null,
            };
            var address = host.Provide(new EmbeddedServer(options)).Address;
            if (hostsGame)
                settings.HostedAt = address;
            if (hostsBanks)
                editor.LevelServerUrl = address.ToString();
        }

        ServiceSettings.Current.WebHost ??= settings.HostedAt?.ToString() ?? settings.Url;
    }

    public void Dispose() => server.Result?.Dispose();

    private static GameServer? TryStart(ServerOptions options, Socket listener)
    {
        try
        {
            return GameServer.Start(options, listener);
        }
        catch (Exception failure)
        {
            // Closing the port turns the waiting requests away, and the game plays on offline.
            listener.Dispose();
            Log.Error($"The game server did not start: {failure.Message}");
            return null;
        }
    }
}
