namespace DoorGuard.Desktop;

/// <summary>What the host measured of one game frame, for a guest that compares frames.</summary>
/// <param name="Milliseconds">Work of the frame: input, the game's step, drawing and presenting.</param>
/// <param name="SceneStarted">A scene was built in this frame's step.</param>
/// <param name="Blurred">The frame showed a screen switch's blur.</param>
public readonly record struct GameFrame(int Number, double Milliseconds, bool SceneStarted, bool Blurred);
