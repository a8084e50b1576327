/*
 * Covers loading JSON assets embedded in an assembly: fallbacks for bad assets, the content of the
 * game's sound assets, and agreement between two ways of reading. The first test uses a loader
 * over this assembly's fixtures, the others the game's own loader. For the agreement test,
 * AssetPaths supplies the paths, the test picks the type for each, and ReadBoth reads it both ways
 * and returns two texts to compare.
 */
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Resources;
using DoorGuard.Shop;
using DoorGuard.Sound;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;
namespace DoorGuard.Tests.Engine.Resources;

public sealed class ResourceLoaderTests
{
    private sealed record Probe(string Name);

    [Fact]
    public void A_missing_or_unreadable_asset_logs_an_error_and_yields_the_default()
    {
        using var log = new ListLogSink();
        // The loader looks under the given prefix in this test assembly. Probe is read by
        // reflection, so the options need the default resolver.
        var loader = new ResourceLoader(typeof(ResourceLoaderTests).Assembly, "DoorGuard.Tests.Fixtures", new JsonSerializerOptions { TypeInfoResolver = new DefaultJsonTypeInfoResolver() });
        Assert.Equal("fallback", loader.Load("Nowhere/Thing", () => new Probe("fallback")).Name);
        Assert.Equal("fallback", loader.Load("Broken", () => new Probe("fallback")).Name);
        Assert.Equal("nested", loader.Load("Folder/Good", () => new Probe("fallback")).Name);
        // The errors come in the order of the loads: missing first, then unreadable. The good
        // nested asset adds none, which keeps the total at 2.
        Assert.Equal(["[error] resource Nowhere/Thing not found"], log.Errors.Take(1));
        Assert.StartsWith("[error] resource Broken is unreadable", log.Errors.ElementAt(1));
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
        // A clip name that is not known would show up as a logged error, so an empty log is what
        // proves the names.
        Assert.Empty(log.Errors);
        Assert.NotEmpty(manager.Default.Music);
        Assert.Equal(2f, manager.FadeTime);
        Assert.All(manager.Music, entry => Assert.True(entry.Music.Count > 0, entry.Level));
        for (var index = 0; index <= 8; index++)
        {
            // Scenes 0 to 8 are each loaded and stepped once before the active scene's name is
            // looked up among the music levels. A new scene past 8 needs the loop's bound raised.
            run.Engine.Scenes.LoadScene(index);
            run.Host.Step();
            Assert.Contains(manager.Music, entry => entry.Level == run.Engine.Scenes.ActiveScene.Name);
        }
        // OfType drops groups that expose no name; the rest must appear in exactly this order.
        Assert.Equal(["master_volume", "music_volume", "sounds_volume", "gameplay_volume", "ui_volume"], mixer.Groups.Select(g => g.Exposed).OfType<string>());
    }

    /// <summary>
    /// The cases come from the loader's own list, so an added asset is tested without a change
    /// here. Ordinal order keeps the sequence independent of culture.
    /// </summary>
    public static TheoryData<string> AssetPaths() => [.. GameResources.Loader.Paths.Order(StringComparer.Ordinal)];

    /// <summary>
    /// Serves to read by reflection and to write both results back out, so a difference between the
    /// texts comes from the reading.
    /// </summary>
    private static readonly JsonSerializerOptions Reflecting = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new AudioClipNameConverter() },
    };

    /// <summary>The asset read by the game's loader and by a reflecting one, each written back out by reflection.</summary>
    private static (string Generated, string Reflected) ReadBoth<T>(string path) where T : class
    {
        var byReflection = new ResourceLoader(typeof(GameResources).Assembly, "DoorGuard.Resources", Reflecting);
        // Throws instead of supplying a default; otherwise two failed reads would yield equal
        // defaults and pass as agreement.
        T Fail() => throw new InvalidOperationException($"{path} did not read");
        return (JsonSerializer.Serialize(GameResources.Loader.Load(path, Fail), Reflecting), JsonSerializer.Serialize(byReflection.Load(path, Fail), Reflecting));
    }

    [Theory]
    [MemberData(nameof(AssetPaths))]
    public void Every_asset_reads_the_same_through_the_generated_readers_as_by_reflection(string path)
    {
        using var log = new ListLogSink();
        // The type follows from the path: exact names first, then folder or prefix. A path that
        // fits none throws, so a new kind of asset needs an arm here.
        var (generated, reflected) = path switch
        {
            SoundManager.AssetName => ReadBoth<SoundManager>(path),
            SoundManager.MixerAssetName => ReadBoth<AudioMixerLayout>(path),
            _ when path.StartsWith(ButtonEffectPresets.Folder, StringComparison.Ordinal) => ReadBoth<ButtonEffectPreset>(path),
            _ when path.StartsWith(ShopItemsList.PathPrefix, StringComparison.Ordinal) => ReadBoth<ShopItemsList>(path),
            _ => throw new ArgumentException($"no type known for asset {path}"),
        };

        Assert.Equal(reflected, generated);
        // Equal texts could both be empty objects; a quotation mark shows that at least one
        // property was written.
        Assert.Contains("\"", generated);
        Assert.Empty(log.Errors);
    }
}
