using System.Text.Json.Serialization;
using DoorGuard.Engine;
namespace DoorGuard.Sound;

/// <summary>The music of one scene or situation: its tracks in order and how the next one is chosen.</summary>
public sealed class LevelMusic
{
    public string Level = "";
    public MusicMixType MixType;
    [JsonPropertyName("music")] public List<AudioClip> Music = [];
}
