using System.Globalization;

namespace DoorGuard.Level;

/// <summary>
/// The fixed curve from level number to difficulty, and the values derived from it. The maths is kept
/// in single precision step by step so every run and every machine gets the same table.
/// </summary>
public static class DifficultyCurve
{
    /// <summary>Difficulty of level 1; the derived values start here.</summary>
    public const float Lowest = 137f;
    /// <summary>Difficulty span over which the derived values run from their first to their second value.</summary>
    public const float Span = 8245f;
    /// <summary>The levels the game has, from 1.</summary>
    public const int LastLevel = 100;

    public static float Difficulty(int level)
    {
        var l = (float)level;
        var p = MathF.Pow(l, 0.2f);
        var c = MathF.Cos(p * 100f);
        var t = c * 0.1 + 1.0;
        var r = l * 30f / (l + 150f);
        return (float)(t * r * 636.0);
    }

    /// <summary>Linear, not clamped.</summary>
    public static float Map(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    /// <summary>Walking speed in world units per second.</summary>
    public static float PersonSpeed(float difficulty) => FromDifficulty(difficulty, 2f, 6f);

    /// <summary>Upper bound in seconds of the pause between spawn attempts.</summary>
    public static float UpperSpawnPause(float difficulty) => 4f - FromDifficulty(difficulty, 1f, 3.8f);

    public static int Quota(float difficulty) => (int)FromDifficulty(difficulty, 20f, 100f);

    /// <summary>Speed of the reaction line in layout units per second.</summary>
    public static float LineSpeed(float difficulty) => FromDifficulty(difficulty, 159f, 265f);

    private static float FromDifficulty(float difficulty, float first, float second) =>
        Map(difficulty, Lowest, Lowest + Span, first, second);

    /// <summary>One line per level from 0 to the last: level, difficulty, speed, upper pause bound, quota, line speed.</summary>
    public static void Print(TextWriter output)
    {
        for (var level = 0; level <= LastLevel; level++)
        {
            var d = Difficulty(level);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level} {d:F2} {PersonSpeed(d):F3} {UpperSpawnPause(d):F3} {Quota(d)} {LineSpeed(d):F2}"));
        }
    }
}
