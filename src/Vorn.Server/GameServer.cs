using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vorn.Server;

/// <summary>The running server: profiles and leaderboards, the world time, the cross-promotion file and banks.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>A record is a few kilobytes; the largest body is the level log of a long time offline.</summary>
    public const int MaxBodyBytes = 1 << 20;

    private readonly Database database;
    private readonly WebApplication app;

    private GameServer(ServerOptions options, Action<WebApplicationBuilder> listen)
    {
        database = Database.Open(Path.Combine(options.DataDirectory, "server.db"));

        // An empty builder reads no environment and watches no files, so only our options decide where it listens.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder.Services.AddRoutingCore();
        listen(builder);
        app = builder.Build();

        new GameApi(database, options).Map(app);
        if (options.BankRoot is { } bankRoot)
            new LevelApi(bankRoot).Map(app);
        app.MapGet("/api/ip", context => SendJson(context, $$"""{"datetime":"{{options.Clock.GetUtcNow():O}}"}"""));
        if (options.CrossPromotionFile is { } file)
            app.MapGet("/cross/vorn_cross.json", async context => await SendJson(context, await File.ReadAllTextAsync(file)));

        try
        {
            app.Start();
        }
        catch (Exception failure)
            when (failure is IOException or SocketException or FormatException or InvalidOperationException or ArgumentException)
        {
            Dispose();
            throw new StartupException($"The server can't listen: {failure.Message}", failure);
        }
    }

    public IEnumerable<string> Addresses => app.Urls;

    /// <summary>Starts as a program of its own, which Ctrl+C ends.</summary>
    /// <exception cref="StartupException">The database or an address can't be used.</exception>
    public static GameServer Start(ServerOptions options, string urls) => new(options, builder => builder.WebHost.UseUrls(urls));

    /// <summary>Starts inside another program, on a socket that is already bound.</summary>
    /// <exception cref="StartupException">The database can't be used.</exception>
    public static GameServer Start(ServerOptions options, Socket listener) => new(options, builder =>
    {
        builder.WebHost
            .ConfigureKestrel(kestrel => kestrel.Listen(listener.LocalEndPoint!))
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        builder.Services.AddSingleton<IHostLifetime, Guest>();
    });

    public Task WaitForShutdown() => app.WaitForShutdownAsync();

    public void Dispose()
    {
        ((IDisposable)app).Dispose();
        database.Dispose();
    }

    internal static Task SendJson(HttpContext context, string json)
    {
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(json);
    }

    /// <summary>Leaves the process's signals to the program that the server runs in.</summary>
    private sealed class Guest : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
