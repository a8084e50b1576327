using DoorGuard.Desktop;
using Raylib_cs;

namespace DoorGuard.Tests.Desktop;

public sealed class FontAtlasHeightTests
{
    // The lowest glyph's bottom edge (its padding below it included) decides the rows kept, in whole steps of 128,
    // never more than the packer's atlas and never none.
    [Theory]
    [InlineData(1080f, 48f, 2048, 1152)]
    [InlineData(1000f, 20f, 2048, 1024)]
    [InlineData(1000f, 21f, 2048, 1152)]
    [InlineData(1900f, 140f, 2048, 2048)]
    [InlineData(0f, 10f, 2048, 128)]
    [InlineData(10f, 20f, 64, 64)]
    public void The_atlas_keeps_the_rows_down_to_its_lowest_glyph_in_whole_steps(float top, float height, int atlasHeight, int kept)
    {
        Rectangle[] recs = [new(4f, 4f, 50f, 90f), new(60f, top, 40f, height), new(110f, 4f, 30f, 60f)];
        Assert.Equal(kept, FontAtlas.UsedHeight(recs, atlasHeight));
    }
}
