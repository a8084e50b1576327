/*
 * Maps the version 1 endpoints onto ScoreBoard and turns its results into HTTP answers. Submitting
 * a score and adding a friend first resolve the bearer token, and the id they act on comes from
 * that token, never from the body; registration needs no token because it issues one. Input rules
 * run before a board write, so a refused value changes nothing in Redis. Refusals end in Refuse,
 * which logs the reason and builds the problem from the same text.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.AspNetCore.Mvc;

namespace DoorGuard.Server;

/// <summary>The contract, version 1. Every refusal is a problem with a reason, and a log line.</summary>
public static class LeaderboardRoutes
{
    public const int MaxCount = 100;
    private const int DefaultCount = 10;

    public static void Map(IEndpointRouteBuilder app)
    {
        var v1 = app.MapGroup("/v1");
        v1.MapPost("/players", Register);
        v1.MapPut("/scores", Submit);
        v1.MapGet("/top", Top);
        v1.MapGet("/around/{id}", Around);
        v1.MapGet("/friends/{id}", Friends);
        v1.MapPost("/friends", AddFriend);
    }

    private static async Task<Results<Ok<Registration>, ProblemHttpResult>> Register(
        RegisterRequest request, ScoreBoard board, ILogger<ScoreBoard> log)
    {
        // A null fault also proves the name is not null or empty, which the `!` on the next line
        // relies on.
        if (PlayerName.Fault(request.Name) is { } fault) return Refuse(log, "POST /v1/players", 422, fault);
        var registration = await board.RegisterAsync(request.Name!);
        log.LogInformation("player {Id} registered", registration.Id);
        return TypedResults.Ok(registration);
    }

    private static async Task<Results<Ok<LeaderboardEntry>, ProblemHttpResult>> Submit(
        ScoreRequest request, [FromHeader] string? authorization, ScoreBoard board, ILogger<ScoreBoard> log, HttpContext context)
    {
        if (await board.AuthenticateAsync(authorization) is not { } id) return Unauthorized(log, context);
        // The .Value reads below throw on null, so a missing level or total has to be refused
        // here.
        if (ScoreRules.Fault(request) is { } fault) return Refuse(log, $"PUT /v1/scores of {id}", 422, fault);
        var result = await board.SubmitAsync(id, request.Level!.Value, request.TotalScore!.Value);
        // Equal values are kept, so a resend succeeds. With level 5 and 900 stored, level 6 with
        // 800 is Falling, and result.Entry then holds the stored pair, not the sent one. The last
        // arm is a player without a stored level, answered like a bad token.
        return result.Outcome switch
        {
            SubmitOutcome.Kept => TypedResults.Ok(result.Entry),
            SubmitOutcome.Falling => Refuse(log, $"PUT /v1/scores of {id}", 422,
                $"level {request.Level} with totalScore {request.TotalScore} falls below the stored level {result.Entry.Level} with {result.Entry.TotalScore}"),
            _ => Unauthorized(log, context),
        };
    }

    private static async Task<Results<Ok<EntryList>, ProblemHttpResult>> Top(int? count, ScoreBoard board, ILogger<ScoreBoard> log) =>
        CountFault(count, log, "GET /v1/top") is { } refused ? refused : TypedResults.Ok(await board.TopAsync(count ?? DefaultCount));

    private static async Task<Results<Ok<EntryList>, ProblemHttpResult>> Around(string id, int? count, ScoreBoard board, ILogger<ScoreBoard> log)
    {
        if (CountFault(count, log, "GET /v1/around") is { } refused) return refused;
        // A malformed id gets the same 404 as an unknown one, without a call to Redis.
        var list = PlayerId.IsWellFormed(id) ? await board.AroundAsync(id, count ?? DefaultCount) : null;
        return list is null ? Refuse(log, "GET /v1/around", 404, "no such player") : TypedResults.Ok(list);
    }

    private static async Task<Results<Ok<EntryList>, ProblemHttpResult>> Friends(string id, ScoreBoard board, ILogger<ScoreBoard> log)
    {
        var list = PlayerId.IsWellFormed(id) ? await board.FriendsAsync(id) : null;
        return list is null ? Refuse(log, "GET /v1/friends", 404, "no such player") : TypedResults.Ok(list);
    }

    private static async Task<Results<Ok<EntryList>, ProblemHttpResult>> AddFriend(
        FriendRequest request, [FromHeader] string? authorization, ScoreBoard board, ILogger<ScoreBoard> log, HttpContext context)
    {
        if (await board.AuthenticateAsync(authorization) is not { } id) return Unauthorized(log, context);
        var what = $"POST /v1/friends of {id}";
        if (FriendCode.Normalize(request.Code) is not { } code) return Refuse(log, what, 422, "a friend code is eight letters and digits");
        // Added also covers a friend already on the list, so repeating the request is harmless.
        // The list is read afresh after the write; it is not null because registration stores the
        // name and the token hash in one script, so an authenticated id is a known player.
        return await board.AddFriendAsync(id, code) switch
        {
            AddFriendOutcome.Added => TypedResults.Ok((await board.FriendsAsync(id))!),
            AddFriendOutcome.UnknownCode => Refuse(log, what, 404, "no player has this friend code"),
            AddFriendOutcome.OwnCode => Refuse(log, what, 422, "this is the player's own friend code"),
            _ => Refuse(log, what, 422, $"a player has at most {ScoreBoard.MaxFriends} friends"),
        };
    }

    /// <summary>
    /// Null means the count may be used: 1 and 100 pass, 0 and 101 get 422, and an absent count
    /// passes for the caller to replace with DefaultCount.
    /// </summary>
    private static ProblemHttpResult? CountFault(int? count, ILogger log, string what) =>
        count is null or (>= 1 and <= MaxCount) ? null : Refuse(log, what, 422, $"count is 1..{MaxCount}");

    private static ProblemHttpResult Unauthorized(ILogger log, HttpContext context)
    {
        // HTTP requires a 401 to name the scheme it expects, and the header must be set before the
        // returned result starts the response.
        context.Response.Headers.WWWAuthenticate = "Bearer";
        return Refuse(log, $"{context.Request.Method} {context.Request.Path}", 401, "a valid player token is needed");
    }

    private static ProblemHttpResult Refuse(ILogger log, string what, int status, string detail)
    {
        log.LogInformation("{What} refused with {Status}: {Detail}", what, status, detail);
        return TypedResults.Problem(detail, statusCode: status);
    }
}
