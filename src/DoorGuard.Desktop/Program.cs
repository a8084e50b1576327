/*
 * Notes whether the arguments hold "--headless" before the command line runs them.
 */
namespace DoorGuard.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        JitWarmUp.Record(args.Contains("--headless"));
        return CommandLine.Invoke(args, Launcher.Run);
    }
}
