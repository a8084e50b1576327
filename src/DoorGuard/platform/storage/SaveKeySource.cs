using System.Security.Cryptography;

namespace DoorGuard.Platform;

/// <summary>
/// Finds the 32-byte key of the secure store: the save key setting when one is given, else the key
/// file in the data folder, made on first run and readable by the owner only.
/// </summary>
internal static class SaveKeySource
{
    public const string FileName = "save.key";
    private const int KeySize = 32;

    public static byte[] Resolve(string dataDirectory, string? setting)
    {
        if (!string.IsNullOrEmpty(setting))
        {
            if (TryDecode(setting, out var fromSetting)) return fromSetting;
            Log.Error("the save key setting is not 32 bytes in base64; using the key file instead");
        }
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            return File.Exists(path) ? ReadOrReplace(path) : Create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not read or make the save key file {path}: {e.Message}; secure values of this run will not be readable later");
            return RandomNumberGenerator.GetBytes(KeySize);
        }
    }

    private static byte[] ReadOrReplace(string path)
    {
        if (TryDecode(File.ReadAllText(path).Trim(), out var key)) return key;
        // Keep the damaged file: the secure values it sealed may still be recovered by hand.
        var aside = SaveFolder.MoveAside("bad", path);
        Log.Error($"the save key file is not 32 bytes in base64; kept it as {aside} and made a new one, so secure values saved before read as their defaults");
        return Create(path);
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
