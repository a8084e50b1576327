/*
 * Passes the arguments and Launcher.Run to CommandLine.Invoke, whose result becomes the exit
 * status.
 */
namespace DoorGuard.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Invoke(args, Launcher.Run);
}
