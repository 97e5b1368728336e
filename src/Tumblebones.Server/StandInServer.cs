using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Tumblebones.Server;

/// <summary>Stands in for the map, file, account and parameter servers: four listeners over one database.</summary>
public sealed class StandInServer : IAsyncDisposable
{
    private const int MultipartOverhead = 16 << 10;
    private const int MaxRequestBytes = MapFile.MaxBytes + MultipartOverhead;
    private const int MaxHeldReplyBytes = 16 << 10;

    /// <summary>What a connection may hold of a body that is still arriving, or waiting for its turn: hundreds may wait.</summary>
    private const int HeldRequestBytes = 128 << 10;

    private readonly List<WebApplication> listeners = [];
    private readonly Database database;
    private readonly MemoryReturn memory = new();
    private readonly BodyGate bodies;

    private StandInServer(Database database, ServerSettings settings, BodyLimits limits)
    {
        this.database = database;
        Settings = settings;
        bodies = new BodyGate(limits, memory, MaxRequestBytes);
    }

    /// <summary>The settings that reach this server. A port asked for as 0 holds the one that the system chose.</summary>
    public ServerSettings Settings { get; private set; }

    /// <summary>How many maps the store held when the server started.</summary>
    public long MapCount { get; private set; }

    /// <summary>The store, for the tests that must make its disk fail.</summary>
    internal Database Store => database;

    /// <param name="clock">Tells which day a score belongs to and how old an upload is; the system's unless given.</param>
    /// <exception cref="InvalidDataException">The store is damaged; the message says what to do.</exception>
    public static Task<StandInServer> StartAsync(string dataFolder, ServerSettings settings, TimeProvider? clock = null) =>
        StartAsync(dataFolder, settings, clock, BodyLimits.Default);

    internal static async Task<StandInServer> StartAsync(
        string dataFolder, ServerSettings settings, TimeProvider? clock, BodyLimits limits)
    {
        Directory.CreateDirectory(dataFolder);
        var parameters = new ParameterEndpoints(dataFolder, settings.ParameterId);
        var server = new StandInServer(Database.Open(Path.Combine(dataFolder, "server.db")), settings, limits);
        clock ??= TimeProvider.System;
        try
        {
            var accounts = new AccountStore(server.database);
            var maps = new MapStore(server.database, clock);
            maps.DropGivenUpUploads();
            server.database.CompactWhenMostlyFree();
            server.MapCount = maps.Count();
            var mapEndpoints = new MapEndpoints(maps, accounts);
            var ranks = new RankStore(server.database, clock);
            var accountEndpoints = new AccountEndpoints(accounts, ranks, settings.GameCode);
            server.Settings = settings with
            {
                Host = settings.ListenAddress,
                MapPort = await server.ListenAsync(settings.MapPort, mapEndpoints.AddTo),
                FilePort = await server.ListenAsync(settings.FilePort, new FileDownloads(maps, server.memory).AddTo),
                AccountPort = await server.ListenAsync(settings.AccountPort, accountEndpoints.AddTo),
                ParameterPort = await server.ListenAsync(settings.ParameterPort, parameters.AddTo),
            };
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var listener in listeners)
        {
            await listener.StopAsync();
            await listener.DisposeAsync();
        }

        listeners.Clear();
        bodies.Dispose();
        memory.Dispose();
        database.Dispose();
    }

    private async Task<int> ListenAsync(int port, Action<IEndpointRouteBuilder> addEndpoints)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore();

        // A request is held in memory whole: a larger one is refused anyway, and one spilt into the system's temporary folder
        // would stay there if the server were killed during the upload.
        builder.Services.Configure<FormOptions>(form => form.MemoryBufferThreshold = MaxRequestBytes);

        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        // The sockets' own buffers too, each of which would otherwise fill to a megabyte from a body that waits its turn.
        builder.Services.Configure<SocketTransportOptions>(sockets => sockets.MaxReadBufferSize = HeldRequestBytes);
        // Requests are not logged, since they carry logins; a failure to start reaches the caller as an exception.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.None).SetMinimumLevel(LogLevel.Error);
        builder.Logging.AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options =>
        {
            options.Limits.MaxRequestBodySize = MaxRequestBytes;
            // What a reply may hold back for a reader that is slow to take it; hundreds may be downloading at once.
            options.Limits.MaxResponseBufferSize = MaxHeldReplyBytes;
            options.Limits.MaxRequestBufferSize = HeldRequestBytes;
            options.Listen(IPAddress.Parse(Settings.ListenAddress), port);
        });

        var listener = builder.Build();
        listeners.Add(listener);
        listener.Use(bodies.Run);
        addEndpoints(listener);
        await listener.StartAsync();
        return new Uri(listener.Urls.Single()).Port;
    }

    /// <summary>Leaves the process's signals to whoever started the server, who stops it by disposing of it.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
