using DoorGuard.Engine;
using DoorGuard.Resources;

namespace DoorGuard.Ui;

/// <summary>The effect presets under Resources/TweenBtnPresets, loaded once a run, so every user of a name shares one record.</summary>
public static class ButtonEffectPresets
{
    public const string Folder = "TweenBtnPresets/";
    /// <summary>The press feedback of every button: a shade and a dimmed caption, a small pop, the click.</summary>
    public const string Button = "Button";
    /// <summary>A slow breathing glow that draws the eye to the one thing to do next.</summary>
    public const string Pulse = "Pulse";
    /// <summary>A red flush and a shake: the press of something that cannot be had yet.</summary>
    public const string Unavailable = "Unavailable";

    private static readonly RunLocal<Dictionary<string, ButtonEffectPreset>> Loaded = new(() => new Dictionary<string, ButtonEffectPreset>(StringComparer.Ordinal));

    public static ButtonEffectPreset Get(string name)
    {
        var loaded = Loaded.Value;
        if (!loaded.TryGetValue(name, out var preset))
        {
            preset = Read(Folder + name);
            loaded[name] = preset;
        }
        return preset;
    }

    private static ButtonEffectPreset Read(string path) => GameResources.Loader.Load(path, () => new ButtonEffectPreset());
}
