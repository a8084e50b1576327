/*
 * Checks that confirm presses alternate two button sets in ButtonAdapter, with the buttons of a
 * set always agreeing and the two sets always opposed.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Ui;

public sealed class ButtonAdapterTests
{
    private readonly TestRun _run = new();

    [Fact]
    public void Each_space_shows_the_other_set_however_many_frames_lie_between()
    {
        var first = new[] { new GameObject("a1"), new GameObject("a2") };
        var second = new[] { new GameObject("b1"), new GameObject("b2") };
        new GameObject("adapter").Add(new ButtonAdapter { Buttons = first, OtherButtons = second });
        var shown = new List<bool>();
        // With these gaps the presses fall on frames 4, 9, 11 and 18, so a switch that followed
        // odd and even frames instead of presses would not alternate.
        foreach (var gap in new[] { 3, 4, 1, 6 })
        {
            _run.Host.Run(gap);
            _run.Host.Step(InputFrame.Press(InputAction.Confirm));
            Assert.All(first, b => Assert.Equal(first[0].ActiveSelf, b.ActiveSelf));
            Assert.All(second, b => Assert.Equal(!first[0].ActiveSelf, b.ActiveSelf));
            shown.Add(first[0].ActiveSelf);
        }
        Assert.Equal([true, false, true, false], shown);
    }
}
