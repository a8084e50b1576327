/*
 * Pins the numbers of DifficultyCurve at chosen levels and the text table it prints. A level gives
 * a difficulty, and the speed, pause, quota and line speed are then computed from that difficulty,
 * not from the level.
 */
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class DifficultyCurveTests
{
    /// <summary>
    /// Difficulty does not rise with each level: 12 gives 1488.22 and 13 only 1389.92, so the quota
    /// falls from 33 to 32.
    /// </summary>
    [Theory]
    [InlineData(0, 0.00, 1.934, 3.047, 18, 157.24)]
    [InlineData(1, 137.25, 2.000, 3.000, 20, 159.00)]
    [InlineData(2, 246.02, 2.053, 2.963, 21, 160.40)]
    [InlineData(10, 1211.63, 2.521, 2.635, 30, 172.82)]
    [InlineData(12, 1488.22, 2.656, 2.541, 33, 176.37)]
    [InlineData(13, 1389.92, 2.608, 2.575, 32, 175.11)]
    [InlineData(50, 4925.35, 4.323, 1.374, 66, 220.56)]
    [InlineData(100, 8387.86, 6.003, 0.198, 100, 265.08)]
    public void Level_gives_the_reference_values(int level, double difficulty, double speed, double upperPause, int quota, double lineSpeed)
    {
        var d = DifficultyCurve.Difficulty(level);
        // The tolerances are half of the last decimal given: 0.005 for two places, 0.0005 for
        // three.
        Assert.Equal(difficulty, d, 0.005);
        Assert.Equal(speed, DifficultyCurve.PersonSpeed(d), 0.0005);
        Assert.Equal(upperPause, DifficultyCurve.UpperSpawnPause(d), 0.0005);
        Assert.Equal(quota, DifficultyCurve.Quota(d));
        Assert.Equal(lineSpeed, DifficultyCurve.LineSpeed(d), 0.005);
    }

    [Fact]
    public void Table_has_a_line_per_level_in_the_documented_format()
    {
        var output = new StringWriter();
        DifficultyCurve.Print(output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Levels 0 to 100 make 101 lines, so a line's index is its level.
        Assert.Equal(101, lines.Length);
        Assert.Equal("1 137.25 2.000 3.000 20 159.00", lines[1].TrimEnd('\r'));
        Assert.Equal("13 1389.92 2.608 2.575 32 175.11", lines[13].TrimEnd('\r'));
        Assert.Equal("100 8387.86 6.003 0.198 100 265.08", lines[100].TrimEnd('\r'));
    }
}
