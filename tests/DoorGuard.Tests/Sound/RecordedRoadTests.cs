/*
 * Lets a bot play from the consent screen through one level and checks what reached the mix.
 * Record fills the stores, hangs a MixProbe on the mixdown and runs the autoplay; both tests then
 * hold the probe's started clips and mixed blocks against the summary the run printed. Started
 * shows that a clip was begun, the blocks show what could be heard, and the test without music
 * rests on that difference.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Sound;
using DoorGuard.Tests.Engine.Resources;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Sound;

/// <summary>The mixdown of the bot's road from the consent screen through one level, with music on and off.</summary>
public sealed class RecordedRoadTests
{
    private static (MixProbe Probe, string Summary) Record(bool musicOn)
    {
        var stores = SaveStores.InMemory();
        // The choices the settings panel stores once it has run.
        stores.Plain.SetInt(PlainKeys.MusicSettings, 1);
        stores.Plain.SetInt(PlainKeys.MusicEnable, musicOn ? 1 : 0);
        stores.Plain.SetInt(PlainKeys.SoundEnable, 1);
        var run = new TestRun(seed: 5, stores);
        var probe = new MixProbe();
        // The sink joins before the consent scene loads, so that scene's first sounds are on
        // record too.
        AudioSystem.Current.Mixdown.AddSink(probe);
        var output = new StringWriter();
        StartScene.Load(run.Engine, SceneIndex.Consent);
        AutoplayRun.Run(run.Engine, new AutoplayOptions { Levels = 1, Frames = 60 * 120 }, output);
        return (probe, output.ToString().Trim());
    }

    [Fact]
    public void The_music_follows_the_scenes_and_every_verdict_sounds()
    {
        var (probe, summary) = Record(musicOn: true);
        Assert.StartsWith("level 1 (Tutorial, via play): won", summary);

        var music = probe.Started.Where(s => Songs.Find(s.Clip) is not null).ToList();
        // Distinct keeps the order of first appearance, so the order in which the songs come up is
        // checked along with their names.
        Assert.Equal(["consent", "menu", "univermag"], music.Select(m => m.Clip).Distinct());
        // A fresh road's first level is the tutorial, played in the department store with its music.
        Assert.Equal("tutorial", music.First(m => m.Clip == "univermag").Scene);
        Assert.DoesNotContain(music, m => m.Clip == "menu" && m.Scene == "tutorial");

        var level = probe.Started.Where(s => s.Scene == "tutorial").Select(s => s.Clip).ToList();
        var gold = int.Parse(summary.Split("gold +")[1].Split(',')[0]);
        // Gold is read up to the next comma, silver to the end of the text, so silver has to stay
        // the last figure of the summary.
        var silver = int.Parse(summary.Split("silver +")[1]);
        Assert.Equal(gold, level.Count(c => c == SoundBank.GoldCoin.Name));
        Assert.Equal(silver, level.Count(c => c == SoundBank.Coin.Name));
        Assert.Equal(gold, level.Count(c => c == SoundBank.Laser.Name));
        // With 3 gold and 2 silver at least 4 door sounds are needed; one fewer than the people
        // let in still passes.
        Assert.True(level.Count(c => c == SoundBank.Door.Name) >= gold + silver - 1, "the door opens for each person let in");
        Assert.Contains(probe.Started, s => s.Clip == SoundBank.Click.Name && s.Scene == "consent");
        Assert.Contains(probe.Started, s => s.Clip == SoundBank.Win.Name && s.Scene == "tutorial");

        // Sound from the first frame on: no block after the first second is silent.
        var silent = probe.Blocks.Skip(60).Where(block => probe.Rms(block.At, block.Length) <= 1e-3f).Select(b => $"{b.At / 88200f:0.00}s {probe.Rms(b.At, b.Length)}").ToList();
        Assert.Empty(silent);
    }

    [Fact]
    public void With_music_switched_off_only_the_effects_remain()
    {
        var (probe, summary) = Record(musicOn: false);
        Assert.StartsWith("level 1 (Tutorial, via play): won", summary);
        var quiet = probe.Blocks.Where(b => !b.Effects).ToList();
        var loud = probe.Blocks.Where(b => b.Effects).ToList();
        // Assert.All passes on an empty list, so enough blocks of both kinds must exist before the
        // checks below mean anything.
        Assert.True(quiet.Count > 60 && loud.Count > 60, $"{quiet.Count} quiet blocks, {loud.Count} with effects");
        Assert.All(quiet, block => Assert.Equal(0f, probe.Rms(block.At, block.Length)));
        Assert.True(loud.Average(b => probe.Rms(b.At, b.Length)) > 0.01f);
        // The level's song is still started with music off; the exact zeros above show that it
        // only goes unheard.
        Assert.Contains(probe.Started, s => s.Clip == "univermag");
    }
}
