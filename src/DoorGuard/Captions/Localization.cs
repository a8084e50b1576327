using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Leaderboard;

namespace DoorGuard.Captions;

/// <summary>
/// The language the game speaks, kept in the plain store (English when none is stored), and the
/// notification that lets open screens follow a change at once.
/// </summary>
public static class Localization
{
    private sealed class State
    {
        public Language Language;
        public readonly Listeners<Action> Changed = new();
    }

    private static readonly RunLocal<State> Run = new(() => new State { Language = Stored() });

    public static Language Current => Run.Value.Language;

    /// <summary>Raised after the language changed; captions on screen refresh themselves on it.</summary>
    public static event Action? Changed
    {
        add => Run.Value.Changed.Add(value);
        remove => Run.Value.Changed.Remove(value);
    }

    public static string Text(Caption caption) => caption.In(Current);

    /// <summary>Speaks <paramref name="language"/> from now on, in this run and the next ones.</summary>
    public static void Set(Language language)
    {
        var state = Run.Value;
        GameEngine.Current.Stores.Plain.SetString(PlainKeys.Language, Code(language));
        if (state.Language == language) return;
        state.Language = language;
        using var raise = state.Changed.Begin();
        foreach (var listener in raise.Listeners) listener();
    }

    /// <summary>The stored form of a language: "en" or "ru".</summary>
    public static string Code(Language language) => language == Language.Russian ? "ru" : "en";

    public static bool TryParse(string code, out Language language)
    {
        language = code switch { "ru" => Language.Russian, _ => Language.English };
        return code is "en" or "ru";
    }

    private static Language Stored()
    {
        var code = GameEngine.Current.Stores.Plain.GetString(PlainKeys.Language);
        if (TryParse(code, out var language)) return language;
        if (code.Length > 0) Log.Warning($"stored language \"{code}\" is not one the game speaks; speaking English");
        return Language.English;
    }
}
