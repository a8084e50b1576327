using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Sound;
using DoorGuard.Tests.Engine.Resources;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Sound;

/// <summary>Songs a scene no longer plays are let go; the menu's, the scene's and a song still fading out stay made.</summary>
public sealed class SongReleaseTests
{
    /// <summary>Per block of the mix: the scene, the songs made and the songs sounding.</summary>
    private sealed class MadeSongs : IAudioSink
    {
        public List<(string Scene, string[] Made, string[] Sounding)> Blocks { get; } = [];

        public void Write(ReadOnlySpan<float> stereo) => Blocks.Add((
            GameEngine.Current.Scenes.ActiveScene.Name,
            [.. Songs.Names.Where(name => Songs.Clip(name).Ready)],
            [.. AudioSystem.Current.Voices.Select(voice => voice.Clip.Name).Where(name => Songs.Find(name) is not null)]));
    }

    private static AudioClip Deferred(string name, float hz) => new(name, 20 * AudioClip.DefaultSampleRate,
        () => [.. Enumerable.Range(0, 20 * AudioClip.DefaultSampleRate).Select(i => 0.3f * MathF.Sin(i * hz * 2f * MathF.PI / AudioClip.DefaultSampleRate))]);

    [Fact]
    public void A_song_fading_out_stays_made_until_its_fade_is_over_and_the_menu_stays_made_throughout()
    {
        var sound = new SoundFixture();
        AudioSystem.Current.Mixdown.AddSink(new MixProbe());
        var menu = Deferred("menu tune", 330f);
        var one = Deferred("one", 440f);
        var two = Deferred("two", 550f);
        sound.Add(SceneIndex.MenuName, MusicMixType.Random, menu);
        sound.Add("alpha", MusicMixType.Random, one);
        sound.Add("beta", MusicMixType.Random, two);
        SoundManager.ChangeMusic(SceneIndex.MenuName);
        sound.Wait();
        sound.Load(SoundFixture.Alpha);
        sound.Wait();
        Assert.Equal(["one"], sound.Playing());
        Assert.True(menu.Ready && one.Ready);
        Assert.False(two.Ready);

        sound.Load(SoundFixture.Beta);
        sound.Run.Host.Run(60);
        // Half way through the fade the old song still sounds, so it is still made.
        Assert.Equal(["one", "two"], sound.Playing().Order());
        Assert.True(one.Ready && two.Ready && menu.Ready);
        sound.Run.Host.Run(70);

        Assert.Equal(["two"], sound.Playing());
        Assert.False(one.Ready);
        Assert.True(two.Ready && menu.Ready);
    }

    [Fact]
    public void A_road_over_several_locations_keeps_no_more_made_than_the_menu_the_scene_and_a_song_on_its_way_out()
    {
        var stores = SaveStores.InMemory();
        stores.Plain.SetInt(PlainKeys.MusicSettings, 1);
        stores.Plain.SetInt(PlainKeys.MusicEnable, 1);
        stores.Plain.SetInt(PlainKeys.SoundEnable, 1);
        var run = new TestRun(seed: 3, stores);
        // Sounds made by earlier tests of this process start unmade, so what is made here is this road's doing.
        foreach (var name in Songs.Names) Songs.Clip(name).Release();
        foreach (var effect in SoundBank.AllEffects) effect.Release();
        var made = new MadeSongs();
        AudioSystem.Current.Mixdown.AddSink(made);
        StartScene.Load(run.Engine, SceneIndex.Consent);
        var output = new StringWriter();
        AutoplayRun.Run(run.Engine, new AutoplayOptions { Levels = 4, Frames = 60 * 600 }, output);
        Assert.Equal(4, output.ToString().Split('\n').Count(line => line.StartsWith("level ")));

        var manager = SoundManager.Inst;
        string[] SongsOf(string scene) => [.. (manager.Find(scene) ?? manager.Default).Music.Select(clip => clip.Name)];
        var menu = SongsOf(SceneIndex.MenuName);
        var blocks = made.Blocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            var (scene, songs, sounding) = blocks[i];
            var allowed = menu.Concat(sounding).Concat(SongsOf(scene)).ToHashSet();
            // The loading screen makes the music of the scene it leads to.
            if (scene == "loading" && blocks.Skip(i).FirstOrDefault(b => b.Scene != "loading").Scene is { } next) allowed.UnionWith(SongsOf(next));
            Assert.True(songs.All(allowed.Contains), $"block {i} in {scene}: made {string.Join(", ", songs)}, sounding {string.Join(", ", sounding)}");
        }
        var everMade = blocks.SelectMany(b => b.Made).Distinct().ToList();
        Assert.True(everMade.Count >= 4, $"only {string.Join(", ", everMade)} were heard");
        Assert.True(blocks.Max(b => b.Made.Length) <= 3, $"{blocks.Max(b => b.Made.Length)} songs made at once");
        // The effects heard on the road stay made.
        Assert.All(new[] { SoundBank.Click, SoundBank.Coin, SoundBank.Door, SoundBank.Laser, SoundBank.Win }, effect => Assert.True(effect.Ready, effect.Name));
    }
}
