using System.Security.Cryptography;
using System.Text;

namespace DoorGuard.Engine;

/// <summary>
/// Finds the 32-byte key of the secure store: the save key setting when one is given, else the key
/// file in the data folder, made on first run and readable by the owner only.
/// </summary>
internal static class SaveKeySource
{
    public const string FileName = "save.key";
    public const int KeySize = 32;

    /// <summary>
    /// The key, or null when the key file exists but cannot be read, or cannot be made: then no key
    /// is made up, so nothing sealed under the real one is ever overwritten by this run. With
    /// <paramref name="mayCreate"/> false a missing file is not made either, and the result is null.
    /// </summary>
    public static byte[]? Resolve(string dataDirectory, string? setting, bool mayCreate = true)
    {
        if (!string.IsNullOrEmpty(setting))
        {
            if (TryDecode(setting, out var fromSetting)) return fromSetting;
            Log.Error("the save key setting is not 32 bytes in base64; using the key file instead");
        }
        var path = Path.Combine(dataDirectory, FileName);
        var bytes = SmallFile.Read(path, out var problem);
        if (bytes is null && problem is null) return mayCreate ? TryCreate(path) : null;
        if (bytes is null)
        {
            Log.Error($"could not read the save key file {path}: it {problem}; secure values of this run are kept in memory only");
            return null;
        }
        if (TryDecode(Encoding.UTF8.GetString(bytes).Trim(), out var key)) return key;
        if (!mayCreate) return null;
        try
        {
            // Keep the damaged file: the secure values it sealed may still be recovered by hand.
            var aside = SaveFolder.MoveAside("bad", path);
            Log.Error($"the save key file is not 32 bytes in base64; kept it as {aside} and made a new one");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the save key file {path} is not 32 bytes in base64 and could not be moved aside: {e.Message}; secure values of this run are kept in memory only");
            return null;
        }
        return TryCreate(path);
    }

    private static byte[]? TryCreate(string path)
    {
        try
        {
            return Create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not make the save key file {path}: {e.Message}; secure values of this run are kept in memory only");
            return null;
        }
    }

    private static byte[] Create(string path)
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        // Written under another name and moved in, so a run killed halfway leaves no half key behind.
        var partial = path + ".new";
        File.Delete(partial);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(partial, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(Convert.ToBase64String(key));
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(partial, path);
        return key;
    }

    private static bool TryDecode(string text, out byte[] key)
    {
        key = new byte[KeySize];
        return Convert.TryFromBase64String(text, key, out var written) && written == KeySize;
    }
}
