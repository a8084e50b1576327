namespace DoorGuard.Engine;

/// <summary>The body of PUT /v1/scores, the level reached and the total score of the save.</summary>
public sealed record ScoreSubmission(int Level, long TotalScore);
