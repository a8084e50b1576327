using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Json;
using StackExchange.Redis;

namespace DoorGuard.Server;

/// <summary>The service as a program: options, limits, the Redis connection and the routes.</summary>
public static class LeaderboardApp
{
    public const int MaxBodyBytes = 4096;

    /// <summary>
    /// Options: --urls, --redis HOST:PORT (a StackExchange.Redis configuration string), and
    /// --RateLimit:Permits / --RateLimit:WindowSeconds, the requests each client address may make per window.
    /// The log goes to the console, and also to <paramref name="log"/> when given.
    /// </summary>
    public static WebApplication Build(string[] args, ILoggerProvider? log = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var config = builder.Configuration;
        // One line per refusal comes from the routes; the framework's per-request lines would drown them.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (log is not null) builder.Logging.AddProvider(log);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder.Services.Configure<JsonOptions>(json => json.SerializerOptions.TypeInfoResolverChain.Insert(0, ServerJsonContext.Default));
        // A body that cannot be read reaches the fault handler, which logs it, instead of a silent 400.
        builder.Services.Configure<RouteHandlerOptions>(routes => routes.ThrowOnBadRequest = true);
        builder.Services.AddProblemDetails();
        builder.Services.AddExceptionHandler<FaultHandler>();

        var permits = config.GetValue("RateLimit:Permits", 60);
        var window = TimeSpan.FromSeconds(config.GetValue("RateLimit:WindowSeconds", 60));
        builder.Services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "",
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = window, QueueLimit = 0 }));
            limits.OnRejected = (rejected, _) =>
            {
                if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry))
                    rejected.HttpContext.Response.Headers.RetryAfter = ((int)Math.Ceiling(retry.TotalSeconds)).ToString();
                return ValueTask.CompletedTask;
            };
        });

        var redis = ConfigurationOptions.Parse(config["redis"] ?? "127.0.0.1:6379");
        // The service starts and answers 503 while Redis is away, and a call made then fails at once.
        redis.AbortOnConnectFail = false;
        redis.BacklogPolicy = BacklogPolicy.FailFast;
        // Back within a second of Redis, rather than after a growing back-off.
        redis.ReconnectRetryPolicy = new LinearRetry(1000);
        builder.Services.AddSingleton<IConnectionMultiplexer>(_ => ConnectionMultiplexer.Connect(redis));
        builder.Services.AddSingleton<ScoreBoard>();

        var app = builder.Build();
        // Connected before the first request: a call made while the first handshake is under way would fail fast.
        app.Services.GetRequiredService<IConnectionMultiplexer>();
        app.UseExceptionHandler();
        app.UseStatusCodePages();
        app.UseRateLimiter();
        // Kestrel refuses an oversized body on its own, and tells only the debug log.
        app.Use(async (context, next) =>
        {
            await next(context);
            if (context.Response.StatusCode == StatusCodes.Status413PayloadTooLarge)
                app.Logger.LogWarning("{Method} {Path} refused with 413: a body over {Limit} bytes", context.Request.Method, context.Request.Path, MaxBodyBytes);
        });
        LeaderboardRoutes.Map(app);
        return app;
    }
}
