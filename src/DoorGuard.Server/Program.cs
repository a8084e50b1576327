/*
 * Builds the service from the command line and runs it until shutdown.
 */
using DoorGuard.Server;

await LeaderboardApp.Build(args).RunAsync();
