/*
 * Follows the patience line, whose width SizeDelta.X grows toward StandardRedLineWidth while a
 * person is judged, and checks what depends on it: the failure, the drain, the fresh start and the
 * warning sound. Tests first wait for someone in the scanner. Before a Pass they change the wanted
 * person to another template, so that the judged one does not match.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Sound;

namespace DoorGuard.Tests.Level;

public sealed class ReactionLineTests
{
    [Fact]
    public void A_full_line_fails_the_level_on_the_next_check_not_earlier()
    {
        var level = new LevelRun();
        level.UntilJudging();
        var line = level.Gc.MaskRedLine!;
        var full = level.Gc.StandardRedLineWidth;
        Assert.True(full > 0f);

        // Stops on the very frame the line becomes full. The level must not have failed yet, and
        // the single step further on must fail it.
        Assert.True(level.Host.RunUntil(() => line.SizeDelta.X >= full, 60 * 10), "the line never filled");
        Assert.False(level.Gc.FailAct);
        Assert.False(level.Gc.FailMenu!.ActiveSelf);

        level.Host.Step();

        Assert.True(level.Gc.FailAct);
        Assert.True(level.Gc.FailMenu.ActiveSelf);
        Assert.True(level.Gc.TimerReaction > 0f);
    }

    [Fact]
    public void The_line_drains_after_a_verdict_at_the_speed_it_filled()
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        level.Host.Run(30);
        var line = level.Gc.MaskRedLine!;
        var filled = line.SizeDelta.X;
        // The remainder keeps the id a valid index: with ten templates, id 9 becomes 0. With more
        // than one template it also differs from the judged id.
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner!.Persons.Length);
        level.Press(InputAction.Pass);
        var afterVerdict = line.SizeDelta.X;

        level.Host.Run(10);

        Assert.False(level.Gc.TimerFallAct);
        // Press itself steps one frame, so the left side is the drain of the verdict frame. It
        // must equal the mean over the next ten, which holds only if the line does not reach zero
        // before they end.
        Assert.Equal(filled - afterVerdict, (afterVerdict - line.SizeDelta.X) / 10f, 0.01);
    }

    [Fact]
    public void The_next_person_in_the_scanner_starts_from_an_empty_line_not_the_last_ones_fill()
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        var line = level.Gc.MaskRedLine!;
        level.Host.Run(150);
        // Guards the test itself: with little fill, a leftover could not be told from an empty
        // line.
        Assert.True(line.SizeDelta.X > level.Gc.StandardRedLineWidth * 0.3f, $"the line only reached {line.SizeDelta.X}");
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner!.Persons.Length);
        level.Press(InputAction.Pass);

        Assert.True(level.Host.RunUntil(() => level.Gc.TimerFallAct, 60 * 20), "nobody came after");
        // Turns the speed per second into the growth of one frame. The line may already have grown
        // once on the step that starts the timer, so up to one and a half frames of fill are
        // allowed.
        var oneFrame = DifficultyCurve.LineSpeed(level.Gc.Difficulty()) / level.Gc.PatienceScale / 60f;
        Assert.InRange(line.SizeDelta.X, 0f, oneFrame * 1.5f);
    }

    [Fact]
    public void Patience_running_out_is_heard_once_as_the_line_passes_its_mark()
    {
        var level = new LevelRun();
        level.UntilJudging();
        var line = level.Gc.MaskRedLine!;
        var mark = level.Gc.StandardRedLineWidth * LevelController.PatienceWarningShare;
        var warnings = new List<float>();
        // Voices already sounding before the loop are skipped, and later ones count once by their
        // serial.
        long seen = AudioSystem.Current.Voices.Count > 0 ? AudioSystem.Current.Voices.Max(v => v.Serial) : 0;
        for (var frame = 0; frame < 60 * 10 && !level.Gc.FailAct; frame++)
        {
            level.Host.Step();
            foreach (var voice in AudioSystem.Current.Voices)
                if (voice.Serial > seen && voice.Clip == SoundBank.Patience) warnings.Add(line.SizeDelta.X);
            if (AudioSystem.Current.Voices.Count > 0) seen = Math.Max(seen, AudioSystem.Current.Voices.Max(v => v.Serial));
        }
        var at = Assert.Single(warnings);
        // The sound may start only at or after the mark. The margin of 5% of the full width covers
        // the frame in which the line passes it.
        Assert.InRange(at, mark, mark + level.Gc.StandardRedLineWidth * 0.05f);
    }
}
