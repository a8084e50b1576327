using System.Text.Json.Serialization;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

/// <summary>A shared effect record: every component that takes this preset plays the one <see cref="Record"/>.</summary>
public sealed class ButtonEffectPreset
{
    /// <summary>Marks a preset not to be edited; nothing reads it at run time.</summary>
    public bool Protected;
    [JsonPropertyName("data")] public ButtonEffect.Data Record = new();
}
