namespace Vorn.Game.Data;

/// <summary>The game servers that a build can talk to.</summary>
public sealed class ServerConfig
{
    public ServerHttpConfig debug = new();
    public ServerHttpConfig release = new();
    public ServerHttpConfig local = new();
    public ServerHttpConfig localprod = new();
}

/// <summary>The address of one game server, and the application secret that signs a login to it.</summary>
public sealed class ServerHttpConfig
{
    /// <summary>Scheme and host, without a trailing slash.</summary>
    public string url = "";

    public string port = "";
    public string secret = "";
}
