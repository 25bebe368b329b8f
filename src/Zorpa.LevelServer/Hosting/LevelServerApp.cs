using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Zorpa.LevelServer;

/// <summary>Builds the server: connection limits, the level catalogue, the leaderboard writer, the promotion, the rate limiter and the routes.</summary>
public static class LevelServerApp
{
    /// <summary>Longest request line and headers the server reads; the game's requests are a few hundred bytes.</summary>
    public const int MaxRequestBytes = 8 * 1024;

    private static readonly string[] Readable = [HttpMethods.Get, HttpMethods.Head];

    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        // One line per request would bury the server's own messages; errors and warnings still show. Connections
        // shed at the limit are counted by the server's own line, not one Kestrel line each.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error);
        configure?.Invoke(builder);
        var options = LevelServerOptions.From(builder.Configuration);
        // The built-in host filter answers 400 to a Host header it does not know.
        if (options.AllowedHosts != null) builder.Configuration["AllowedHosts"] = options.AllowedHosts;
        builder.Services.AddSingleton(TimeProvider.System);
        ConnectionShedder? shedder = null;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestLineSize = MaxRequestBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = MaxRequestBytes * 2;
            kestrel.Limits.MaxRequestBodySize = 0;
            kestrel.Limits.KeepAliveTimeout = options.IdleTimeout;
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(Math.Min(10, options.IdleTimeout.TotalSeconds));
            kestrel.ConfigureEndpointDefaults(listen =>
            {
                shedder ??= new ConnectionShedder(options.MaxConnections, Logger(kestrel.ApplicationServices), kestrel.ApplicationServices.GetRequiredService<TimeProvider>());
                listen.Use(shedder.Wrap);
            });
        });
        var limited = options.RateLimitPerMinute > 0 || options.FileRateLimitPerMinute > 0;
        if (limited) builder.Services.AddRateLimiter(limiter => PerClient(limiter, options));

        var app = builder.Build();
        var log = Logger(app.Services);
        var time = app.Services.GetRequiredService<TimeProvider>();
        var catalog = new LevelCatalog(options.LevelsFolder, options.ShippedFolder, log, options.Rescan);
        var writer = new LeaderboardWriter(() => LeaderboardStores.For(options.LeaderboardConnection), log, time, options.LeaderboardQueue, options.LeaderboardRetry);
        var services = new VorServices(catalog, writer, Promotion.Load(options.PromoPicture, options.PromoStore, log), options);
        var lifetime = app.Services.GetRequiredService<IHostApplicationLifetime>();
        lifetime.ApplicationStarted.Register(() => log.LogInformation(
            "Level server ready; levels folder {Folder}; at most {Connections} connections",
            catalog.Folder ?? "none (shipped levels, all at version 1)", options.MaxConnections));
        lifetime.ApplicationStopped.Register(() =>
        {
            catalog.Dispose();
            writer.Dispose();
            shedder?.Dispose();
        });
        app.Use((context, next) =>
        {
            shedder?.Spoke(context.Connection.Id);
            return next(context);
        });
        if (limited) app.UseRateLimiter();
        app.MapMethods(VorServices.Path, Readable, (HttpRequest request) => services.Handle(request));
        app.MapMethods(VorServices.LevelPath + "{name}", Readable, (string name) => services.LevelFile(name));
        app.MapMethods(VorServices.PromoPath, Readable, services.PromoPicture);
        foreach (var path in new[] { VorServices.Path, VorServices.LevelPath + "{name}", VorServices.PromoPath })
            app.MapMethods(path, [HttpMethods.Options], Allowed);
        return app;
    }

    private static ILogger Logger(IServiceProvider services) => services.GetRequiredService<ILoggerFactory>().CreateLogger("Zorpa.LevelServer");

    private static IResult Allowed(HttpResponse response)
    {
        response.Headers.Allow = "GET, HEAD, OPTIONS";
        return Results.NoContent();
    }

    // Each client address gets two windows, one for the service and one for level files: a section check of one
    // player is one list and up to thirty files, so players behind one address share the larger file window.
    private static void PerClient(RateLimiterOptions limiter, LevelServerOptions options)
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.OnRejected = (context, _) =>
        {
            var wait = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromMinutes(1);
            context.HttpContext.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return ValueTask.CompletedTask;
        };
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            var file = context.Request.Path.StartsWithSegments(VorServices.LevelPath.TrimEnd('/'), StringComparison.Ordinal);
            var perMinute = file ? options.FileRateLimitPerMinute : options.RateLimitPerMinute;
            if (perMinute <= 0) return RateLimitPartition.GetNoLimiter("none");
            var address = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
            return RateLimitPartition.GetFixedWindowLimiter((file ? "files " : "service ") + address, _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = perMinute,
                Window = TimeSpan.FromMinutes(1),
                QueueLimit = 0,
            });
        });
    }
}
