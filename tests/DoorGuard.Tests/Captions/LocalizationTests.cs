/*
 * Checks how the language is chosen, stored and shown. A TestRun built on a save takes its
 * language from there, Localization.Set changes and stores it, and captions follow. Localization
 * is static, so its state belongs to the run built last, and tests that need a stored language
 * write it before they build the run.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Captions;

public sealed class LocalizationTests
{
    /// <summary>
    /// The test class is created anew for each case, so each starts with an empty save; runs within
    /// one test share it.
    /// </summary>
    private readonly SaveStores _save = SaveStores.InMemory();

    /// <summary>
    /// Codes are matched by exact case, so "RU" falls back to English like the unknown "de". Both
    /// are warned about, while a missing value is not.
    /// </summary>
    [Theory]
    [InlineData(null, Language.English, false)]
    [InlineData("en", Language.English, false)]
    [InlineData("ru", Language.Russian, false)]
    [InlineData("de", Language.English, true)]
    [InlineData("RU", Language.English, true)]
    public void The_stored_language_is_spoken_and_anything_else_reads_as_English(string? stored, Language spoken, bool warned)
    {
        if (stored is not null) _save.Plain.SetString("language", stored);
        // The sink must be open before the run is built, since the warning comes while the stored
        // language is read.
        using var log = new ListLogSink();
        _ = new TestRun(stores: _save);

        Assert.Equal(spoken, Localization.Current);
        Assert.Equal(warned, log.Lines.Any(l => l.StartsWith("[warn]", StringComparison.Ordinal) && l.Contains("language", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_chosen_language_is_stored_and_spoken_by_the_next_run()
    {
        _ = new TestRun(stores: _save);
        Localization.Set(Language.Russian);
        Assert.Equal("ru", _save.Plain.GetString(PlainKeys.Language));

        // A second run on the same save has only the stored code to go by, which shows that the
        // choice outlives the run.
        _ = new TestRun(stores: _save);
        Assert.Equal(Language.Russian, Localization.Current);
        Assert.Equal("Меню", Localization.Text(Strings.Menu));
    }

    [Fact]
    public void Captions_on_screen_follow_a_switch_at_once_and_hidden_ones_when_shown()
    {
        var run = Consent();
        var question = GameObject.Find("Question")!.GetComponent<Text>()!;
        var yes = Caption("Yes");
        var changes = 0;
        // Counts switches that change something; the expected values below are 1 and then 2.
        Localization.Changed += () => changes++;
        Assert.Equal(Strings.ConsentQuestion.English, question.Value);

        Localization.Set(Language.Russian);
        Assert.Equal((Strings.ConsentQuestion.Russian, Strings.Accept.Russian, 1), (question.Value, yes.Value, changes));

        var panel = GameObject.Find("Panel")!;
        // The switch happens while the panel is inactive, so its captions have to catch up when it
        // is shown again.
        panel.SetActive(false);
        Localization.Set(Language.English);
        // Setting the language already spoken raises no event, so the count ends at 2, not 3.
        Localization.Set(Language.English);
        panel.SetActive(true);
        Assert.Equal((Strings.ConsentQuestion.English, Strings.Accept.English, 2), (question.Value, yes.Value, changes));
        run.Host.Step();
    }

    /// <summary>
    /// Pairs each listed scene with each language; a language added to the enum is picked up
    /// without a change here.
    /// </summary>
    public static TheoryData<int, Language> ScenesAndLanguages()
    {
        var data = new TheoryData<int, Language>();
        foreach (var scene in new[] { SceneIndex.Consent, SceneIndex.Loading, SceneIndex.MainMenu, SceneIndex.FirstLevel, SceneIndex.Tutorial })
            foreach (var language in Enum.GetValues<Language>()) data.Add(scene, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void Every_word_a_scene_shows_is_in_its_language(int scene, Language language)
    {
        _save.Plain.SetString("language", Localization.Code(language));
        _save.Plain.SetInt(PlainKeys.PrivacyAccept, 0);
        var run = new TestRun(stores: _save);
        GameScenes.Register(run.Engine.Scenes);
        run.Engine.Scenes.LoadScene(scene);
        run.Host.Step();

        // Collects texts under all roots, inactive ones too, so panels that open later are checked
        // as well.
        var roots = new List<GameObject>();
        run.Engine.Objects.Roots(roots);
        var texts = new List<Text>();
        foreach (var root in roots) root.GetComponentsInChildren(texts, includeInactive: true);
        // Names read the same in every language: the game's, and captions that are names only (languages, libraries).
        var words = texts.Where(t => t.GetComponent<LocalizedText>()?.Caption is not { } c || c.English != c.Russian)
            .Select(t => t.Value.Replace(Strings.GameTitle.English, "", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so without this a scene that yields no texts would
        // count as correct.
        Assert.NotEmpty(words);
        // Russian text may hold no ASCII letter and English text no Cyrillic one. Digits and
        // punctuation pass in both.
        Assert.All(words, value => Assert.False(language == Language.Russian ? value.Any(char.IsAsciiLetter) : value.Any(IsCyrillic), value));
    }

    /// <summary>
    /// Loads the consent scene on the shared save and steps once before the tests look for its
    /// objects.
    /// </summary>
    private TestRun Consent()
    {
        var run = new TestRun(stores: _save);
        GameScenes.Register(run.Engine.Scenes);
        run.Engine.Scenes.LoadScene(SceneIndex.Consent);
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// Finds a button's text through its child named "Caption"; a renamed button or child fails
    /// here with a null reference.
    /// </summary>
    private static Text Caption(string button) => GameObject.Find(button)!.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// U+0400 to U+04FF is the basic Cyrillic block, which holds the whole Russian alphabet.
    /// </summary>
    private static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF';
}
