using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Zorpa.LevelServer;

/// <summary>Builds the server: the level catalogue, the leaderboard, the promotion, the rate limiter and the routes.</summary>
public static class LevelServerApp
{
    /// <summary>Longest request line and headers the server reads; the game's requests are a few hundred bytes.</summary>
    public const int MaxRequestBytes = 8 * 1024;

    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        // One line per request would bury the server's own messages; errors and warnings still show.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        configure?.Invoke(builder);
        var options = LevelServerOptions.From(builder.Configuration);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestLineSize = MaxRequestBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = MaxRequestBytes * 2;
            kestrel.Limits.MaxRequestBodySize = 0;
        });
        if (options.RateLimitPerMinute > 0) builder.Services.AddRateLimiter(limiter => PerClient(limiter, options.RateLimitPerMinute));

        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Zorpa.LevelServer");
        var catalog = new LevelCatalog(options.LevelsFolder, options.ShippedFolder, log);
        var services = new VorServices(catalog, new LeaderboardStore(options.LeaderboardConnection),
            Promotion.Load(options.PromoPicture, options.PromoStore, log), options, log);
        app.Services.GetRequiredService<IHostApplicationLifetime>().ApplicationStarted.Register(() =>
            log.LogInformation("Level server ready; levels folder {Folder}", catalog.Folder ?? "none (shipped levels, all at version 1)"));
        if (options.RateLimitPerMinute > 0) app.UseRateLimiter();
        app.MapGet(VorServices.Path, (HttpRequest request) => services.Handle(request));
        app.MapGet(VorServices.LevelPath + "{name}", (string name) => services.LevelFile(name));
        app.MapGet(VorServices.PromoPath, services.PromoPicture);
        return app;
    }

    // Each client address gets its own window; a client past its share waits out the minute.
    private static void PerClient(RateLimiterOptions limiter, int perMinute)
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "unknown", _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = perMinute,
                Window = TimeSpan.FromMinutes(1),
                QueueLimit = 0,
            }));
    }
}
