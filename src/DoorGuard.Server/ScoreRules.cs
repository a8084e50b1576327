namespace DoorGuard.Server;

/// <summary>What a submitted score can be at all: a level the game has, and no more points than its levels can give.</summary>
public static class ScoreRules
{
    public const int MaxLevel = 100;
    public const int MaxPointsPerLevel = 300;

    /// <summary>Null when the pair can be true, else why not.</summary>
    public static string? Fault(ScoreRequest request) => request switch
    {
        { Level: null } or { TotalScore: null } => "level and totalScore are both needed",
        { Level: < 1 or > MaxLevel } => $"level {request.Level} is outside 1..{MaxLevel}",
        { TotalScore: < 0 } => $"totalScore {request.TotalScore} is below 0",
        { Level: { } level, TotalScore: { } score } when score > (long)MaxPointsPerLevel * level =>
            $"totalScore {score} is above {MaxPointsPerLevel} per level reached ({MaxPointsPerLevel * level} at level {level})",
        _ => null,
    };
}
