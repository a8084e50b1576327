using System.Runtime.InteropServices;
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The font atlas kept in the data folder, so only the first start rasterises. The file names the font file
/// it was made from (with its length and time), the raster size and the code points; any change makes a new one.
/// </summary>
public sealed class FontAtlasCache(string path)
{
    public const string FileName = "font-atlas.cache";
    // 2: the atlas cut to its used rows.
    private const string Magic = "DoorGuard font atlas 2";

    /// <summary>What the atlas was made from.</summary>
    public sealed record Key(string FontFile, long Length, DateTime Modified, int Size, int[] CodePoints)
    {
        public static Key Of(string fontFile, int size, int[] codePoints)
        {
            var info = new FileInfo(fontFile);
            return new Key(info.FullName, info.Length, info.LastWriteTimeUtc, size, codePoints);
        }

        /// <summary>Whether the font file named is still the one the atlas was made from.</summary>
        public bool FontUnchanged()
        {
            var info = new FileInfo(FontFile);
            return info.Exists && info.Length == Length && info.LastWriteTimeUtc == Modified;
        }

        public bool Matches(Key other) => FontFile == other.FontFile && Length == other.Length && Modified == other.Modified
            && Size == other.Size && CodePoints.AsSpan().SequenceEqual(other.CodePoints);
    }

    /// <summary>The key of the atlas on disk, or null when there is none or it cannot be read.</summary>
    public Key? StoredKey()
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var reader = new BinaryReader(File.OpenRead(path));
            return ReadKey(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"the font atlas cache {path} could not be read ({e.Message}); the font is rasterised again");
            return null;
        }
    }

    /// <summary>Uploads the stored atlas when it was made from <paramref name="key"/>; null otherwise.</summary>
    public unsafe Font? Load(Key key)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream);
            if (ReadKey(reader) is not { } stored || !stored.Matches(key)) return null;
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            var count = reader.ReadInt32();
            if (width <= 0 || height <= 0 || count != key.CodePoints.Length) throw new FormatException("bad atlas size");
            var glyphs = new GlyphInfo[count];
            var recs = new Rectangle[count];
            stream.ReadExactly(MemoryMarshal.AsBytes(glyphs.AsSpan()));
            stream.ReadExactly(MemoryMarshal.AsBytes(recs.AsSpan()));
            if (stream.Length - stream.Position != FontAtlas.ChainLength(width, height)) throw new FormatException("the atlas is cut short");
            return FontAtlas.Upload(key.Size, width, height, glyphs, recs, stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"the font atlas cache {path} could not be read ({e.Message}); the font is rasterised again");
            return null;
        }
    }

    /// <summary>Writes the atlas beside its key; a failed write only costs the next start the rasterising.</summary>
    public void Store(Key key, FontAtlas atlas)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var writer = new BinaryWriter(File.Create(temporary)))
            {
                writer.Write(Magic);
                writer.Write(key.FontFile);
                writer.Write(key.Length);
                writer.Write(key.Modified.Ticks);
                writer.Write(key.Size);
                writer.Write(key.CodePoints.Length);
                writer.Write(MemoryMarshal.AsBytes(key.CodePoints.AsSpan()));
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write(atlas.Glyphs.Length);
                writer.Write(MemoryMarshal.AsBytes(atlas.Glyphs.AsSpan()));
                writer.Write(MemoryMarshal.AsBytes(atlas.Recs.AsSpan()));
                writer.Write(atlas.Coverage);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the font atlas cache {path} could not be written: {e.Message}");
        }
    }

    private static Key? ReadKey(BinaryReader reader)
    {
        if (reader.ReadString() != Magic) return null;
        var fontFile = reader.ReadString();
        var length = reader.ReadInt64();
        var modified = new DateTime(reader.ReadInt64(), DateTimeKind.Utc);
        var size = reader.ReadInt32();
        var count = reader.ReadInt32();
        if (count is < 0 or > 1 << 20) throw new FormatException("bad code point count");
        var codePoints = new int[count];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(codePoints.AsSpan()));
        return new Key(fontFile, length, modified, size, codePoints);
    }
}
