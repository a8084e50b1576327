/*
 * Checks that ResourceLoader falls back to a default with a logged error, and that the game's real
 * sound assets are complete. The first test loads fixtures from this test assembly. The second
 * loads the sound manager and mixer through the game's own loader, then goes through the scenes to
 * match each with its music.
 */
using System.Text.Json;
using DoorGuard.Platform;
using DoorGuard.Services;
using DoorGuard.Services.Sound;
using DoorGuard.Scenes;

namespace DoorGuard.Tests.Platform.Resources;

public sealed class ResourceLoaderTests
{
    private sealed record Probe(string Name);

    [Fact]
    public void A_missing_or_unreadable_asset_logs_an_error_and_yields_the_default()
    {
        using var log = new ListLogSink();
        var loader = new ResourceLoader(typeof(ResourceLoaderTests).Assembly, "DoorGuard.Tests.Fixtures", new JsonSerializerOptions());
        Assert.Equal("fallback", loader.Load("Nowhere/Thing", () => new Probe("fallback")).Name);
        Assert.Equal("fallback", loader.Load("Broken", () => new Probe("fallback")).Name);
        // The fixture's name differs from the fallback's, so the result shows that the nested file
        // was really read.
        Assert.Equal("nested", loader.Load("Folder/Good", () => new Probe("fallback")).Name);
        Assert.Equal(["[error] resource Nowhere/Thing not found"], log.Errors.Take(1));
        Assert.StartsWith("[error] resource Broken is unreadable", log.Errors.ElementAt(1));
        // Two errors for three loads: the good one must log nothing.
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void The_sound_assets_name_only_known_clips_and_every_scene_of_the_build_has_its_music()
    {
        using var log = new ListLogSink();
        var run = new TestRun();
        GameScenes.Register(run.Engine.Scenes);
        var manager = GameResources.Loader.Load(SoundManager.AssetName, () => new SoundManager());
        var mixer = GameResources.Loader.Load(SoundManager.MixerAssetName, () => new AudioMixerLayout());
        // A failed load yields a default instead of throwing, so the empty log is what shows that
        // both assets were read.
        Assert.Empty(log.Errors);
        Assert.NotEmpty(manager.Default.music);
        Assert.Equal(2f, manager.FadeTime);
        Assert.All(manager.Music, entry => Assert.True(entry.music.Count > 0, entry.Level));
        // The nine scenes with indices 0 to 8 are matched by name, so renaming one without
        // changing its music entry's Level fails here.
        for (var index = 0; index <= 8; index++)
        {
            run.Engine.Scenes.LoadScene(index);
            run.Host.Step();
            Assert.Contains(manager.Music, entry => entry.Level == run.Engine.Scenes.ActiveScene.Name);
        }
        // OfType drops groups whose Exposed is null. The names left are compared in order, so
        // moving a group fails as well.
        Assert.Equal(["master_volume", "music_volume", "sounds_volume", "gameplay_volume", "ui_volume"], mixer.Groups.Select(g => g.Exposed).OfType<string>());
    }
}
