using System.Globalization;
using DoorGuard.Engine;
using DoorGuard.Sound;

// Writes every song on its own, played round for a minute, into FOLDER/NAME.wav, and prints each loop's length:
// the files the loudness, stereo and repetition measurements are taken from.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: DoorGuard.TrackRender FOLDER");
    return 2;
}
Directory.CreateDirectory(args[0]);
const int seconds = 60;
foreach (var name in Songs.Names)
{
    var clip = Songs.Clip(name);
    var samples = clip.Samples;
    var channels = samples.Length / clip.SampleCount;
    using var recorder = WavRecorder.Open(Path.Combine(args[0], name + ".wav"));
    if (recorder is null) return 1;
    var block = new float[2 * 4096];
    var frame = 0;
    while (frame < seconds * AudioClip.DefaultSampleRate)
    {
        var count = Math.Min(4096, seconds * AudioClip.DefaultSampleRate - frame);
        for (var i = 0; i < count; i++)
        {
            var at = (frame + i) % clip.SampleCount;
            block[2 * i] = samples[at * channels];
            block[2 * i + 1] = samples[at * channels + channels - 1];
        }
        recorder.Write(block.AsSpan(0, 2 * count));
        frame += count;
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: loop {clip.Length:F2} s"));
}
return 0;
