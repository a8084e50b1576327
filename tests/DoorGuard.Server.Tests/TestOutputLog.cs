using Microsoft.Extensions.Logging;
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

/// <summary>
/// The server's log as the test's output, which the runner shows beside a failure: a 500 says nothing
/// more in its body, its trace is only here.
/// </summary>
public sealed class TestOutputLog(ITestOutputHelper output) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Writer(output, categoryName);

    public void Dispose()
    {
    }

    private sealed class Writer(ITestOutputHelper output, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            var line = $"{DateTime.UtcNow:HH:mm:ss.fff} {logLevel} {category}: {formatter(state, exception)}";
            try
            {
                output.WriteLine(exception is null ? line : $"{line}{Environment.NewLine}{exception}");
            }
            catch (InvalidOperationException)
            {
                // Written after the test ended (a reconnect line while the server stops): nobody reads it then.
            }
        }
    }
}
