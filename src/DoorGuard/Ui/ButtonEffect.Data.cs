using System.Numerics;
using System.Text.Json.Serialization;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

public sealed partial class ButtonEffect
{
    /// <summary>What an effect plays: a plain record, owned by one component or shared through a preset.</summary>
    public sealed class Data
    {
        [JsonPropertyName("type")] public EffectType Type;
        public Vector3 ScaleFrom = Vector3.One;
        public Vector3 ScaleTo = new(1.1f, 1.1f, 1.1f);
        public float ScaleTime = 0.1f;
        public Looping ScaleLoop = Looping.PingPong;
        public Color ColorFromImage = Color.White;
        public Color ColorToImage = new(0.8f, 0.8f, 0.8f);
        public Color ColorFromText = Color.White;
        public Color ColorToText = new(0.8f, 0.8f, 0.8f);
        public float ColorTime = 0.1f;
        public Looping ColorLoop = Looping.PingPong;
        public float RotFrom;
        public float RotTo = 5f;
        public float RotTime = 0.1f;
        public int RotCount = 3;
        public Looping RotLoop = Looping.PingPong;
        public Vector3 PosFrom = Vector3.Zero;
        public Vector3 PosTo = new(0f, 1f, 0f);
        public float PosTime = 0.1f;
        public Looping PosLoop = Looping.PingPong;
        [JsonPropertyName("clip")] public AudioClip? Clip;
        [JsonPropertyName("volume")] public float Volume = 1f;

        /// <summary>A record of its own with the same values and the same clip: every other field is a value.</summary>
        public Data DeepCopy() => (Data)MemberwiseClone();
    }
}
