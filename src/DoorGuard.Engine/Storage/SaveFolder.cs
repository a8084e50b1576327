namespace DoorGuard.Engine;

/// <summary>Files of the save folder that cannot be used are renamed aside, never deleted.</summary>
internal static class SaveFolder
{
    /// <summary>Renames the first file and those of the others that exist, all with one suffix; returns the first's new name.</summary>
    public static string MoveAside(string reason, string path, params string[] companions)
    {
        var suffix = $".{reason}-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        File.Move(path, path + suffix);
        foreach (var companion in companions.Where(File.Exists)) File.Move(companion, companion + suffix);
        return path + suffix;
    }
}
