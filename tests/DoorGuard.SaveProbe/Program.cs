using DoorGuard.Engine;

// Holds the data folder as the game does, writes ever larger numbers under a plain and a secure key
// of the save in it and acknowledges each one on stdout once both writes have returned, until it is killed.
// With "group" it makes one write to each key inside a group of writes, says "written" and waits there
// to be killed, so the group never ends: what a purchase killed between its charge and its credit leaves.
if (args.Length is not (3 or 4))
{
    Console.Error.WriteLine("usage: DoorGuard.SaveProbe <data folder> <plain key> <secure key> [group]");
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
if (args.Length == 4)
{
    save.Stores.Together(() =>
    {
        plain.SetInt(plainKey, plain.GetInt(plainKey) + 1);
        secure.SetInt(secureKey, secure.GetInt(secureKey) + 1);
        stdout.WriteLine("written");
        stdout.Flush();
        Thread.Sleep(Timeout.Infinite);
    });
    return 0;
}
for (var value = plain.GetInt(plainKey) + 1; ; value++)
{
    plain.SetInt(plainKey, value);
    secure.SetInt(secureKey, value);
    stdout.WriteLine(value);
    stdout.Flush();
}
