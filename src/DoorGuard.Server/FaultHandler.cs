using Microsoft.AspNetCore.Diagnostics;
using StackExchange.Redis;

namespace DoorGuard.Server;

/// <summary>
/// Turns the faults a client can cause or wait out into their status: a bad request (unreadable JSON, a
/// body over the limit) keeps its own, Redis out of reach is 503 so the game knows to send later. One log
/// line each; everything else falls through to the plain 500 problem, its trace in the log only.
/// </summary>
public sealed class FaultHandler(IProblemDetailsService problems, ILogger<FaultHandler> log) : IExceptionHandler
{
    public async ValueTask<bool> TryHandleAsync(HttpContext context, Exception exception, CancellationToken cancellationToken)
    {
        var (status, title) = exception switch
        {
            BadHttpRequestException bad => (bad.StatusCode, "The request could not be read."),
            RedisConnectionException or RedisTimeoutException => (StatusCodes.Status503ServiceUnavailable, "The board is out of reach; try again later."),
            _ => (0, ""),
        };
        if (status == 0) return false;
        log.LogWarning("{Method} {Path} refused with {Status}: {Reason}", context.Request.Method, context.Request.Path, status, exception.Message);
        context.Response.StatusCode = status;
        return await problems.TryWriteAsync(new ProblemDetailsContext
        {
            HttpContext = context,
            ProblemDetails = { Status = status, Title = title },
        });
    }
}
