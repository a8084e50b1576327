using DoorGuard.Sound;

namespace DoorGuard.Tests.Sound;

public sealed class SoundBankTests
{
    public static TheoryData<string> Effects() => [.. SoundBank.AllEffects.Select(clip => clip.Name)];

    // A run nobody hears trusts these lengths without rendering; a changed effect must change its number.
    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_renders_the_length_it_announces(string name)
    {
        var clip = SoundBank.Find(name)!;
        Assert.Equal(clip.SampleCount, clip.Samples.Length);
    }
}
