namespace DoorGuard.Engine;

/// <summary>A note of a parsed pattern: its first step, its length in steps, its MIDI numbers (−1 for a hit) and how hard it is played.</summary>
public readonly record struct SequencedNote(int Step, int Length, int[] Notes, float Velocity);
