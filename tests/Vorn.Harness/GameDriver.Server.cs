namespace Vorn.Harness;

public sealed partial class GameDriver
{
    private bool ownsServer;

    /// <summary>The server that this device talks to. Without one the game is offline.</summary>
    public TestServer? Server { get; private set; }

    /// <summary>
    /// Before a launch, gives the device a server: one to share with other devices, or else its own on its clock.
    /// </summary>
    public GameDriver WithServer(TestServer? shared = null)
    {
        (Server, ownsServer) = (shared ?? new TestServer(Clock), shared == null);
        return this;
    }

    /// <summary>Logs in after <see cref="LaunchWithoutScene"/>; a real boot does so by itself.</summary>
    public GameDriver LogIn()
    {
        var loggedIn = false;
        AccountMan.Instance.Login((success, _) => loggedIn = success);
        WaitUntil(() => loggedIn);
        return this;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (ownsServer)
            Server?.Dispose();
    }

    private void ConnectServer()
    {
        if (Server == null)
            return;
        (ServerSettings.Current.HostedAt, ServerSettings.Current.Secret) = (Server.Address, TestServer.Secret);
        ServiceSettings.Current.WebHost ??= Server.Address.ToString();
    }
}
