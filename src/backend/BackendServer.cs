/*
 * Builds and runs one HTTP server over one store. StartAsync opens the store, has Build register
 * the services, adds the middleware and endpoints, and starts the app; only then does it make the
 * object, whose address is known by that time. A call passes the connection guard as a socket,
 * then the forwarded headers if there are proxies, then the guard again as a request, and reaches
 * the hub or a plain endpoint. The store lives outside the service container, so a failed start
 * and DisposeAsync both close it by hand, after the app.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>A running server: its storage, its services and its endpoints.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    /// <summary>
    /// Room beside the arguments for the rest of a hub message: 16,384 bytes on top of
    /// Wire.MaxArgumentBytes. Without it, arguments of the full size would exceed the hub's limit
    /// and close the connection.
    /// </summary>
    private const int EnvelopeBytes = 16 << 10;

    // The host logs a start that failed, with its trace, and then throws the same error to the caller, who says it plainly.
    private const string HostCategory = "Microsoft.Extensions.Hosting.Internal.Host";

    /// <summary>
    /// How long a stop waits for hosted services and calls in progress before it cuts them off.
    /// </summary>
    private static readonly TimeSpan s_shutdownGrace = TimeSpan.FromSeconds(1);

    private readonly WebApplication _app;
    private readonly Store _store;

    /// <summary>
    /// Takes an app that has started: only then does Urls hold the port that was bound, where the
    /// options may have asked for port 0. Of several addresses it keeps the first.
    /// </summary>
    private BackendServer(WebApplication app, Store store)
    {
        _app = app;
        _store = store;
        Address = new Uri(app.Urls.First());
    }

    public Uri Address { get; }

    /// <summary>The documents, with no rules in the way.</summary>
    internal Database Database => _app.Services.GetRequiredService<Database>();

    public static async Task<BackendServer> StartAsync(BackendOptions options)
    {
        var store = Store.Open(options);
        WebApplication? app = null;
        try
        {
            var database = new Database(store, options.Time, options.Limits);
            // The tokens are read from the database before the container exists, so both go into
            // it as ready instances.
            app = Build(options, store, database, await Tokens.OpenAsync(database));
            var log = app.Logger;
            store.Failed += error => log.LogError("The database fails: {Reason}", error.Message);
            store.Retrying += (work, error, failures) =>
                log.LogError("{Work} fails and is retried (failures since the last such line: {Failures}): {Reason}", work, failures, error.Message);
            // Middleware runs in the order it is added, so the forwarded headers must come before
            // MapEndpoints: its guard then sees the caller's address and not the balancer's.
            TrustProxies(app, options);
            MapEndpoints(app, options);
            await app.StartAsync();
            return new(app, store);
        }
        catch
        {
            // The app is still null when the tokens or Build failed. The store is closed in either
            // case, and the error goes on to the caller, so a failed start leaves no open database
            // behind.
            await (app?.DisposeAsync() ?? ValueTask.CompletedTask);
            store.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: calls in progress may still use the store, so it closes last, once
        // the app has stopped and its services are disposed.
        await _app.StopAsync();
        await _app.DisposeAsync();
        _store.Dispose();
    }

    private static WebApplication Build(BackendOptions options, Store store, Database database, Tokens tokens)
    {
        // The empty builder reads no environment and no settings files: an embedded server is not to be steered by those.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls.Split(';')).ConfigureKestrel(kestrel =>
        {
            // This callback runs when Kestrel's options are first read, after the container is
            // built, so the guard can be resolved here.
            var guard = kestrel.ApplicationServices.GetRequiredService<ConnectionGuard>();
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(next => connection => guard.ServeAsync(connection, () => next(connection))));
        });
        // UseKestrelCore leaves out TLS, so https has to be added, and that is done only when
        // there is a certificate to serve.
        if (options.Certificates.Count > 0)
        {
            builder.WebHost.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel => kestrel.ConfigureHttpsDefaults(https =>
            {
                // The first certificate must be the server's own and hold its private key; the
                // order of the collection is therefore part of the contract.
                https.ServerCertificate = options.Certificates[0];
                https.ServerCertificateChain = options.Certificates;
            }));
        }

        // A threshold of Trace sends every level of the console log to standard error, which keeps
        // standard output for the caller's own lines.
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
            .AddFilter(HostCategory, LogLevel.None);
        // Where a service is registered twice the last one wins, so OwnedLifetime displaces the
        // host's default. Replace has to follow UseKestrelCore, which registers the listener
        // factory it removes. ConnectionGuard is registered once and handed on as the hosted
        // service, since AddHostedService with the type alone would make a second guard with state
        // of its own.
        builder.Services
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = s_shutdownGrace)
            .AddSingleton(options)
            .AddSingleton(options.Limits)
            .AddSingleton(database)
            .AddSingleton(tokens)
            .AddSingleton(new ListenerRegistry(store, options.Limits))
            .Replace(ServiceDescriptor.Singleton<IConnectionListenerFactory, GuardedListeners>())
            .AddSingleton<ConnectionGuard>()
            .AddHostedService(services => services.GetRequiredService<ConnectionGuard>())
            .AddSingleton<Throttle>()
            .AddSingleton<StorageBudget>()
            .AddSingleton<AccountService>()
            .AddSingleton<SocialNetwork>()
            .AddSingleton<DocumentService>()
            .AddSingleton<FunctionService>()
            .AddSingleton<RemoteConfigSource>()
            .AddSingleton<DeviceReports>()
            .AddSingleton<ShortLinks>()
            .AddSingleton<PartnerLinks>()
            .AddSingleton<StoredFiles>()
            .AddSingleton<Dispatcher>()
            .AddHostedService<ExpirySweeper>()
            .AddRoutingCore()
            .AddSignalR(hub =>
            {
                hub.MaximumReceiveMessageSize = Wire.MaxArgumentBytes + EnvelopeBytes;
                // Both times come from the guard, so that it and SignalR agree on when a client
                // counts as silent.
                hub.ClientTimeoutInterval = ConnectionGuard.ClientTimeout;
                hub.KeepAliveInterval = ConnectionGuard.KeepAlive;
            });
        return builder.Build();
    }

    /// <summary>Behind a balancer all sockets come from one address, whose limits would hit all players as one.</summary>
    private static void TrustProxies(WebApplication app, BackendOptions options)
    {
        // With no proxies the headers are ignored, and a caller cannot choose its address by
        // sending one.
        if (options.Proxies.Count == 0)
        {
            return;
        }

        var headers = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
        var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = headers };
        // The defaults already trust loopback; clearing both lists leaves only the proxies that
        // were named.
        forwarding.KnownIPNetworks.Clear();
        forwarding.KnownProxies.Clear();
        options.Proxies.ToList().ForEach(forwarding.KnownProxies.Add);
        app.UseForwardedHeaders(forwarding);
    }

    private static void MapEndpoints(WebApplication app, BackendOptions options)
    {
        var guard = app.Services.GetRequiredService<ConnectionGuard>();
        app.Use((http, next) =>
        {
            // Clients are told the time of the server's calendar, which may be shifted, in place
            // of Kestrel's own date. It is set before the call goes on, because headers are fixed
            // once a response has begun.
            http.Response.Headers.Date = options.Time.GetUtcNow().ToString("R", CultureInfo.InvariantCulture);
            return guard.ServeAsync(http, () => next(http));
        });
        app.MapHub<BackendHub>(Wire.HubPath, hub => hub.Transports = HttpTransportType.WebSockets);
        app.MapGet("/", http => http.Response.WriteAsync("Pebblix"));
        app.MapGet(Wire.HealthPath, http => http.Response.WriteAsync("ok"));
        app.MapGet(Wire.AddressPath, http =>
            http.Response.WriteAsJsonAsync(new { query = Peer.Of(http).Address, countryCode = options.Country }));
        // The services behind these routes are resolved here, before the server listens, so one
        // that cannot be made fails the start and not a later request.
        app.MapGet(Wire.LinksPath + "/{code}", app.Services.GetRequiredService<ShortLinks>().RedirectAsync);
        app.MapGet(Wire.PartnerPath, app.Services.GetRequiredService<PartnerLinks>().ShowAsync);
        app.MapPost(Wire.PartnerPath, app.Services.GetRequiredService<PartnerLinks>().ConfirmAsync);
        // The double asterisk lets the path span slashes: for "a/b.png" under the files path, the
        // whole "a/b.png" is the route value.
        app.MapMethods(Wire.FilesPath + "/{**path}", ["GET", "HEAD"], app.Services.GetRequiredService<StoredFiles>().ServeAsync);
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Completes at once and registers no signal handler, so the app runs until DisposeAsync
        /// stops it.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
