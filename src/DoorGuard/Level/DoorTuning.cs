namespace DoorGuard.Level;

/// <summary>The four values that set how the door moves: see <see cref="Door"/>.</summary>
public readonly record struct DoorTuning(float CloseSpeed, float OpenSpeed, float CloseAdditional, float OpenTime);
