using DoorGuard.Platform;

// Holds the data folder as the game does, writes ever larger numbers under a plain and a secure key
// of the save in it and acknowledges each one on stdout once both writes have returned, until it is killed.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: DoorGuard.SaveProbe <data folder> <plain key> <secure key>");
    return 2;
}
var (folder, plainKey, secureKey) = (args[0], args[1], args[2]);

using var folderLock = DataFolderLock.TryTake(folder);
if (folderLock is null)
{
    Console.Error.WriteLine($"the data folder {folder} is in use");
    return 3;
}
using var save = SaveFile.Open(folder, null, checkIntegrity: !folderLock.PreviousRunEndedCleanly);
var (plain, secure) = save.Stores;
var stdout = Console.Out;
for (var value = plain.GetInt(plainKey) + 1; ; value++)
{
    plain.SetInt(plainKey, value);
    secure.SetInt(secureKey, value);
    stdout.WriteLine(value);
    stdout.Flush();
}
