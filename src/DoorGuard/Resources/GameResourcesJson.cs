using System.Text.Json.Serialization;
using System.Text.Json;
using DoorGuard.Engine;
using DoorGuard.Shop;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Resources;

/// <summary>
/// The readers of the game's asset types, written at build time: the reflecting serializer spent most of a
/// tenth of a second of the first frame working out these same types.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    Converters = [typeof(AudioClipNameConverter)])]
[JsonSerializable(typeof(SoundManager))]
[JsonSerializable(typeof(AudioMixerLayout))]
[JsonSerializable(typeof(ButtonEffectPreset))]
[JsonSerializable(typeof(ShopItemsList))]
internal sealed partial class GameResourcesJson : JsonSerializerContext;
