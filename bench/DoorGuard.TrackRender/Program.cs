using System.Globalization;
using DoorGuard.Engine;
using DoorGuard.Sound;

// Writes every song on its own, played round for a minute, into FOLDER/NAME.wav, and prints each loop's length, its render time and size,
// and every effect once into FOLDER/effects/NAME.wav: the files the loudness, stereo and band measurements are taken from.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: DoorGuard.TrackRender FOLDER");
    return 2;
}
Directory.CreateDirectory(args[0]);
Directory.CreateDirectory(Path.Combine(args[0], "effects"));
foreach (var name in Songs.Names)
{
    var clip = Songs.Clip(name);
    var rendering = System.Diagnostics.Stopwatch.StartNew();
    _ = clip.Samples;
    rendering.Stop();
    if (!Write(clip, Path.Combine(args[0], name + ".wav"), 60 * AudioClip.DefaultSampleRate)) return 1;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: loop {clip.Length:F2} s, rendered in {rendering.Elapsed.TotalSeconds:F2} s, {clip.Samples.Length * sizeof(short) / 1e6:F1} MB"));
}
foreach (var effect in SoundBank.AllEffects)
    if (!Write(effect, Path.Combine(args[0], "effects", effect.Name + ".wav"), effect.SampleCount)) return 1;
return 0;

static bool Write(AudioClip clip, string path, int frames)
{
    var samples = clip.Samples;
    var channels = clip.Channels;
    using var recorder = WavRecorder.Open(path);
    if (recorder is null) return false;
    var block = new float[2 * 4096];
    for (var frame = 0; frame < frames; frame += 4096)
    {
        var count = Math.Min(4096, frames - frame);
        for (var i = 0; i < count; i++)
        {
            var at = (frame + i) % clip.SampleCount;
            block[2 * i] = samples[at * channels] * AudioClip.Unit;
            block[2 * i + 1] = samples[at * channels + channels - 1] * AudioClip.Unit;
        }
        recorder.Write(block.AsSpan(0, 2 * count));
    }
    return true;
}
