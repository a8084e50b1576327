/*
 * Exercises SoundManager on a SoundFixture, whose scene "alpha" has no table entry at first and
 * whose Default plays the clip "fallback". A test usually adds its entries, steps one frame so
 * that music starts by itself, calls Wait to get past the fade time, and then calls ChangeMusic or
 * loads a scene. The results are read from the manager's container: its current source, level,
 * index and change time. The fixture has to be built before the static SoundManager calls, because
 * they act on the manager of its run.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Sound;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Sound;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The volume is clamped to 0.01 to 1 before the logarithm, so 0 and negative values share the
    /// floor 20 · ln 0.01 = -92.10. The logarithm is the natural one: 0.5 gives 20 · -0.693 =
    /// -13.86, where the usual base ten would give -6.02.
    /// </summary>
    [Theory]
    [InlineData(0f, -92.10f)]
    [InlineData(0.01f, -92.10f)]
    [InlineData(-3f, -92.10f)]
    [InlineData(0.3f, -24.08f)]
    [InlineData(0.5f, -13.86f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void NormToDb_is_twenty_natural_logs_of_the_clamped_volume(float volume, float decibels) =>
        Assert.Equal(decibels, SoundManager.NormToDb(volume), 2);

    [Fact]
    public void Volume_properties_store_the_value_and_set_their_exposed_parameter_in_decibels()
    {
        // The property returns the plain volume it was given, while the mixer parameter holds the
        // converted decibels; both sides are checked because they are in different units.
        var sound = new SoundFixture();
        SoundManager.MusicVolume = 0.5f;
        SoundManager.UiVolume = 0.3f;
        Assert.Equal(0.5f, SoundManager.MusicVolume);
        Assert.True(sound.Manager.Mixer.GetFloat(SoundManager.MusicVolKey, out var music));
        Assert.Equal(-13.86f, music, 2);
        Assert.True(sound.Manager.Mixer.GetFloat(SoundManager.UiVolKey, out var ui));
        Assert.Equal(-24.08f, ui, 2);
        // Off is the floor: the mixer holds it at its silence, and a music voice falls to nothing.
        SoundManager.MusicVolume = 0f;
        // The voice's gain is read only after a frame has been mixed with the new volume.
        sound.Run.Host.Step();
        var voice = AudioSystem.Current.Voices.Single(v => v.Source.Output?.Name == "Music");
        Assert.Equal(0f, voice.Gain);
    }

    [Fact]
    public void Init_builds_fifteen_group_sources_and_three_music_sources_on_one_object_that_survives_loads()
    {
        var sound = new SoundFixture();
        var holder = GameObject.Find(SoundManager.SourcesName)!;
        var names = holder.Transform.Children.Select(c => c.GameObject.Name).ToArray();
        // Three sources for each group make fifteen, so there are five groups. Music is one of
        // them, which is why the names AS_Music0 to AS_Music2 occur twice: once for the group's
        // pool and once for the three sources that play the songs. The comparison also fixes the
        // order of the children.
        string[] expected = [.. Enum.GetValues<SoundGroup>().SelectMany(g => Enumerable.Range(0, 3).Select(i => $"AS_{g}{i}")), "AS_Music0", "AS_Music1", "AS_Music2"];
        Assert.Equal(expected, names);
        foreach (var (group, pool) in sound.Manager.sources) Assert.All(pool, s => Assert.Equal(group.ToString(), s.Output!.Name));
        Assert.All(sound.Container.MusicAS, s => Assert.Equal("Music", s.Output!.Name));

        // A scene load must neither rebuild the holder nor replace the manager, hence the checks
        // for the same objects and not merely equal ones.
        sound.Load(SoundFixture.Beta);
        Assert.Same(holder, GameObject.Find(SoundManager.SourcesName));
        Assert.Same(sound.Manager, SoundManager.Inst);
    }

    [Fact]
    public void PlaySFX_layers_one_shots_on_a_source_of_the_group_and_ignores_a_missing_clip()
    {
        var sound = new SoundFixture();
        Assert.Null(SoundManager.PlaySFX(null, SoundGroup.UI, 1f, 1f));
        var click = SoundFixture.Clip("click", 0.5f);
        var used = new HashSet<AudioSource>();
        // Thirty calls must reach every source of the group's pool and no other. No frame passes
        // between them, so no half-second click can end, and thirty voices on three sources show
        // that a new shot does not cut off an earlier one.
        for (var i = 0; i < 30; i++) used.Add(SoundManager.PlaySFX(click, SoundGroup.UI, 0.5f, 1f)!);
        Assert.Equal(sound.Manager.sources[SoundGroup.UI].ToHashSet(), used);
        var voices = AudioSystem.Current.Voices.Where(v => v.Clip == click).ToList();
        Assert.Equal(30, voices.Count);
        Assert.All(voices, v => Assert.Equal(0.5f, v.VolumeScale));
    }

    [Fact]
    public void Music_starts_by_itself_from_the_table_entry_named_after_the_scene_else_from_Default()
    {
        var sound = new SoundFixture();
        sound.Run.Host.Step();
        Assert.Equal(["fallback"], sound.Playing());
        sound.Add("beta", MusicMixType.Random, SoundFixture.A);
        sound.Wait();
        sound.Load(SoundFixture.Beta);
        // Both clips sound because the old one has only begun to fade; Playing lists them in the
        // order of the sources, not of their start.
        Assert.Equal(["fallback", "a"], sound.Playing());
        Assert.Equal("beta", sound.Container.CurrentLevel);
    }

    [Fact]
    public void Default_serves_the_name_default_without_an_entry_and_entries_without_tracks()
    {
        var sound = new SoundFixture();
        // An entry without tracks is found but cannot be played, so Default takes its place.
        // CurrentLevel still records the name asked for, and the empty entry is not filled with
        // Default's tracks.
        var empty = sound.Add("empty", MusicMixType.Straight);
        sound.Run.Host.Step();
        sound.Wait();
        SoundManager.ChangeMusic("empty");
        Assert.Same(sound.Manager.Default, sound.Container.Current);
        Assert.Equal("empty", sound.Container.CurrentLevel);
        sound.Wait();
        SoundManager.ChangeMusic(SoundManager.DefaultName);
        Assert.Same(sound.Manager.Default, sound.Container.Current);
        Assert.Equal("fallback", sound.Container.CurrentMusicSource!.Clip!.Name);
        Assert.Empty(empty.Music);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("nowhere")]
    public void A_missing_or_unknown_name_logs_the_error_and_changes_nothing(string? name)
    {
        var sound = new SoundFixture();
        sound.Run.Host.Step();
        // The change time is compared too: a refused name must not count as a change, or the next
        // valid one could be taken for too fast. The log sink opens after the first frame, so
        // messages from the start do not mix in.
        var before = (sound.Container.LastChangeTime, sound.Container.CurrentLevel, sound.Container.CurrentMusicSource);
        using var log = new ListLogSink();
        SoundManager.ChangeMusic(name);
        Assert.Equal(["[error] музыка не найдена!"], log.Lines);
        Assert.Equal(before, (sound.Container.LastChangeTime, sound.Container.CurrentLevel, sound.Container.CurrentMusicSource));
    }

    [Fact]
    public void A_change_within_the_fade_time_warns_and_still_happens()
    {
        var sound = new SoundFixture();
        sound.Add("quick", MusicMixType.Random, SoundFixture.A);
        sound.Run.Host.Step();
        using var log = new ListLogSink();
        // There is no Wait before this call: the first song started a frame ago, well inside the
        // fade time. The warning only reports this, and the new track takes over all the same.
        SoundManager.ChangeMusic("quick");
        Assert.Contains("[warn] слишком быстрая смена музыки", log.Lines);
        Assert.Equal("a", sound.Container.CurrentMusicSource!.Clip!.Name);
    }

    [Fact]
    public void Straight_begins_with_the_second_track_at_first_start_cycles_in_order_and_restarts_for_another_level()
    {
        var sound = new SoundFixture();
        sound.Add("alpha", MusicMixType.Straight, SoundFixture.A, SoundFixture.B, SoundFixture.C);
        sound.Add("other", MusicMixType.Straight, SoundFixture.A, SoundFixture.B, SoundFixture.C);
        var played = new List<string>();
        sound.Run.Host.Step();
        played.Add(sound.Container.CurrentMusicSource!.Clip!.Name);
        for (var i = 0; i < 3; i++)
        {
            sound.Wait();
            SoundManager.ChangeMusic("alpha");
            played.Add(sound.Container.CurrentMusicSource!.Clip!.Name);
        }
        sound.Wait();
        SoundManager.ChangeMusic("other");
        played.Add(sound.Container.CurrentMusicSource!.Clip!.Name);
        // As indexes into the three tracks: the first start takes 1, the changes within "alpha" go
        // on to 2, wrap to 0 and reach 1 again, and the other level begins at 0.
        Assert.Equal(["b", "c", "a", "b", "a"], played);
    }

    [Fact]
    public void Random_never_repeats_the_track_that_was_playing_at_a_change()
    {
        var sound = new SoundFixture();
        sound.Add("alpha", MusicMixType.Random, SoundFixture.A, SoundFixture.B);
        sound.Run.Host.Step();
        // With two tracks the rule forces strict alternation. A free draw would get through thirty
        // rounds by luck only about once in 2^30 runs.
        for (var i = 0; i < 30; i++)
        {
            var before = sound.Container.CurrentMusicSource!.Clip;
            sound.Wait();
            SoundManager.ChangeMusic("alpha");
            Assert.NotSame(before, sound.Container.CurrentMusicSource!.Clip);
        }
    }

    [Fact]
    public void After_a_track_ends_by_itself_any_track_may_follow_including_the_same()
    {
        var sound = new SoundFixture();
        // Quarter-second tracks over 20 seconds leave room for at most about 80 starts, enough to
        // judge the draw by its statistics.
        sound.Add("alpha", MusicMixType.Random, SoundFixture.Clip("x", 0.25f), SoundFixture.Clip("y", 0.25f));
        var started = new List<string>();
        AudioVoice? last = null;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            sound.Run.Host.Step();
            var voice = AudioSystem.Current.Voices.LastOrDefault(v => v.Source.Output?.Name == "Music");
            // A start is a music voice not seen in the frame before and still within its first
            // 0.02 seconds, little more than one frame at 60 a second, so each is counted once.
            if (voice is not null && !ReferenceEquals(voice, last) && voice.Position < 0.02f) started.Add(voice.Clip.Name);
            last = voice;
        }
        Assert.True(started.Count > 40, $"only {started.Count} tracks started");
        var repeats = started.Zip(started.Skip(1)).Count(pair => pair.First == pair.Second);
        // A rule against repeats would give 0, and being stuck on one track would give one less
        // than the count; a free draw between two tracks lands near half.
        Assert.InRange(repeats, 5, started.Count - 5);
    }

    [Fact]
    public void Random_over_copies_of_the_playing_track_picks_it_instead_of_drawing_forever()
    {
        var sound = new SoundFixture();
        // Both slots hold the same clip, so no draw can differ from the playing one. Redrawing
        // until it does would never return.
        sound.Add("alpha", MusicMixType.Random, SoundFixture.A, SoundFixture.A);
        sound.Run.Host.Step();
        sound.Wait();
        SoundManager.ChangeMusic("alpha");
        Assert.Same(SoundFixture.A, sound.Container.CurrentMusicSource!.Clip);
        Assert.True(sound.Container.CurrentMusicSource.IsPlaying);
    }

    [Fact]
    public void FirstThenRandom_plays_the_first_track_on_entering_a_level_and_random_others_after()
    {
        var sound = new SoundFixture();
        sound.Add("first", MusicMixType.FirstThenRandom, SoundFixture.A, SoundFixture.B, SoundFixture.C);
        sound.Run.Host.Step();
        sound.Wait();
        SoundManager.ChangeMusic("first");
        Assert.Same(SoundFixture.A, sound.Container.CurrentMusicSource!.Clip);
        // Entering the level fixes index 0. The second change stays within the level and must pick
        // another track, with the index following the clip that was chosen.
        Assert.Equal(0, sound.Container.CurrentMusicIndex);
        sound.Wait();
        SoundManager.ChangeMusic("first");
        Assert.NotSame(SoundFixture.A, sound.Container.CurrentMusicSource!.Clip);
        Assert.Equal(sound.Container.Current.Music.IndexOf(sound.Container.CurrentMusicSource.Clip!), sound.Container.CurrentMusicIndex);
    }

    [Fact]
    public void MuteMusic_fades_the_track_out_starts_nothing_and_the_frame_step_leaves_it_silent()
    {
        var sound = new SoundFixture();
        sound.Add("quiet", MusicMixType.MuteMusic);
        sound.Run.Host.Step();
        sound.Wait();
        SoundManager.ChangeMusic("quiet");
        Assert.Equal(["fallback"], sound.Playing());
        sound.Run.Host.Run(60);
        var fading = sound.Container.MusicAS.Single(s => s.IsPlaying);
        // After 60 frames, one second, the volume is about half, so the fade lasts about two
        // seconds; at 130 frames it is over.
        Assert.InRange(fading.Volume, 0.4f, 0.6f);
        sound.Run.Host.Run(70);
        Assert.Empty(sound.Playing());
        // The stopped source gets its full volume back, so a later song on it does not start
        // muted.
        Assert.Equal(1f, fading.Volume);
        // Two more seconds make sure that the frame step, which starts music by itself elsewhere,
        // does not take this silence for a track that ended.
        sound.Run.Host.Run(120);
        Assert.Empty(sound.Playing());
    }

    [Fact]
    public void ContinuePrevious_keeps_the_playing_track_without_a_fade_and_does_not_record_the_level()
    {
        var sound = new SoundFixture();
        // The entry has a track of its own, which must be ignored: the same source plays on at
        // full volume, and its growing time rules out a restart.
        sound.Add("keep", MusicMixType.ContinuePrevious, SoundFixture.B);
        sound.Run.Host.Step();
        var source = sound.Container.CurrentMusicSource!;
        sound.Wait();
        var position = source.Time;
        SoundManager.ChangeMusic("keep");
        sound.Run.Host.Run(30);
        Assert.Same(source, sound.Container.CurrentMusicSource);
        Assert.Equal(["fallback"], sound.Playing());
        Assert.Equal(1f, source.Volume);
        Assert.True(source.Time > position);
        Assert.Equal("alpha", sound.Container.CurrentLevel);
    }

    [Fact]
    public void With_all_three_sources_sounding_a_change_stops_the_first_at_full_volume_and_reuses_the_quietest()
    {
        var sound = SoundFixture.WithThreeSongs();
        SoundManager.ChangeMusic("one");
        sound.Run.Host.Run(30);
        SoundManager.ChangeMusic("two");
        sound.Run.Host.Run(10);
        Assert.Equal(3, sound.Playing().Length);
        var first = sound.Container.MusicAS[0];
        // The quietest source is picked before the change, since the change itself alters volumes.
        // The earlier changes lie 30 and 10 frames back, inside the fade, so all three sources are
        // still busy.
        var quietest = sound.Container.MusicAS.OrderBy(s => s.Volume).First();
        SoundManager.ChangeMusic("three");
        Assert.Same(quietest, sound.Container.CurrentMusicSource);
        Assert.Same(SoundFixture.C, quietest.Clip);
        Assert.True(quietest.IsPlaying);
        // When the first source is also the quietest, it is stopped and then reused at once for
        // the new song, so the checks for a stopped source hold only if the two differ.
        if (!ReferenceEquals(first, quietest))
        {
            Assert.False(first.IsPlaying);
            Assert.Equal(1f, first.Volume);
        }
    }

    [Fact]
    public void A_SoundScene_entry_joins_the_table_unless_one_of_its_name_is_there()
    {
        var sound = new SoundFixture();
        sound.Run.Host.Step();
        var own = SoundFixture.Entry("beta", MusicMixType.Random, SoundFixture.B);
        // Registering the index again gives the scene a new build step, which adds the SoundScene
        // on the next load.
        sound.Run.Engine.Scenes.Register(SoundFixture.Beta, "beta", () => new GameObject("Music").Add(new SoundScene { Music = own }));
        sound.Wait();
        sound.Load(SoundFixture.Beta);
        Assert.Contains(own, sound.Manager.Music);
        Assert.Same(SoundFixture.B, sound.Container.CurrentMusicSource!.Clip);

        // This entry is in the table before the scene loads, so it wins over the scene's own entry
        // of the same name: C plays, not A.
        var table = sound.Add("alpha", MusicMixType.Random, SoundFixture.C);
        sound.Run.Engine.Scenes.Register(SoundFixture.Alpha, "alpha", () => new GameObject("Music").Add(new SoundScene { Music = SoundFixture.Entry("alpha", MusicMixType.Random, SoundFixture.A) }));
        sound.Wait();
        sound.Load(SoundFixture.Alpha);
        Assert.Same(table, sound.Container.Current);
        Assert.Same(SoundFixture.C, sound.Container.CurrentMusicSource!.Clip);
    }
}
