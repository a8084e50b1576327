using System.Text.Json.Serialization;
using System.Text.Json;
using DoorGuard.Engine;
namespace DoorGuard.Sound;

/// <summary>Assets name clips; the clips themselves are synthesised by the game. An unknown name reads as none, with an error line.</summary>
public sealed class AudioClipNameConverter : JsonConverter<AudioClip>
{
    public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var name = reader.GetString();
        if (name is not null && SoundBank.Find(name) is { } clip) return clip;
        Log.Error($"no sound named {name}");
        return null;
    }

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
