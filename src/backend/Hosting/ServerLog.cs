using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Tovrel.Backend;

/// <summary>
/// What the backend keeps of the log. The framework's lower levels name every address asked for, and a mailed link's address holds
/// its token, so only its errors are kept; and the server's warning that it ended a connection abnormally, which cuts a reply short,
/// in one line with its cause. The server tells of a connection that is closed on purpose, as one is for room, at a lower level.
/// Every warning and error, whatever its cause, goes through one <see cref="LogBound"/>, so that no client can flood the log.
/// </summary>
internal static class ServerLog
{
    private const string Server = "Microsoft.AspNetCore.Server.Kestrel";

    // The server's event, which has no number or name of its own.
    private const string Ended = "Connection processing ended abnormally.";

    private const int Frames = 3;

    /// <param name="time">The clock of the bound: the real one, but for the log's own tests.</param>
    public static void Screen(ILoggingBuilder logging, TimeProvider? time = null)
    {
        logging.AddFilter("Microsoft", LogLevel.Error).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        logging.Services.Replace(ServiceDescriptor.Singleton<ILoggerFactory>(services => new Screened(
            new LoggerFactory(
                services.GetServices<ILoggerProvider>(),
                services.GetRequiredService<IOptionsMonitor<LoggerFilterOptions>>(),
                services.GetService<IOptions<LoggerFactoryOptions>>()),
            time ?? TimeProvider.System)));
    }

    /// <summary>Each exception's type and message, the outer first, and the first frames of the innermost, without files.</summary>
    private static string Cause(Exception exception)
    {
        var causes = new List<string>();
        var innermost = exception;
        for (var e = exception; e is not null; e = e.InnerException)
        {
            causes.Add($"{e.GetType().FullName}: {e.Message}");
            innermost = e;
        }

        var frames = (innermost.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(frame => frame.StartsWith("at ", StringComparison.Ordinal)).Take(Frames)
            .Select(frame => frame[3..].Split(" in ")[0]);
        return $"{string.Join(" <- ", causes)} at {string.Join(" < ", frames)}";
    }

    /// <summary>Loggers whose warnings and errors pass the bound, the server's abnormal end told in the backend's name.</summary>
    private sealed class Screened : ILoggerFactory
    {
        private readonly LoggerFactory factory;
        private readonly ILogger own;
        private readonly LogBound bound;

        public Screened(LoggerFactory factory, TimeProvider time)
        {
            this.factory = factory;
            own = factory.CreateLogger(typeof(ServerLog).FullName!);
            bound = new LogBound(time, count => own.LogWarning(
                "{Count} more warnings and errors were left out, past {Lines} in a second", count, LogBound.Lines));
        }

        public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName, factory.CreateLogger(categoryName));

        public void AddProvider(ILoggerProvider provider) => factory.AddProvider(provider);

        public void Dispose()
        {
            bound.Dispose();
            factory.Dispose();
        }

        private sealed class Logger(Screened screen, string category, ILogger logger) : ILogger
        {
            private readonly bool server = category == Server;

            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => logger.BeginScope(state);

            public bool IsEnabled(LogLevel logLevel) => logger.IsEnabled(logLevel) || (server && logLevel == LogLevel.Warning);

            public void Log<TState>(
                LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                if (server && logLevel == LogLevel.Warning)
                {
                    if (eventId.Id == 0 && exception is not null && formatter(state, exception) == Ended && screen.bound.Takes())
                        screen.own.LogWarning("The server ended a connection abnormally: {Cause}", Cause(exception));
                }
                else if (logLevel < LogLevel.Warning || !logger.IsEnabled(logLevel))
                {
                    logger.Log(logLevel, eventId, state, exception, formatter);
                }
                else if (screen.bound.Takes())
                {
                    logger.Log(logLevel, eventId, state, exception, formatter);
                }
            }
        }
    }
}
