using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tovrel.Backend;

/// <summary>
/// What the backend keeps of the framework's log. Its lower levels name every address asked for, and a mailed link's address holds its
/// token, so only its errors are kept; and the server's warning that it ended a connection abnormally, which cuts a reply short, in
/// one line with its cause. The server tells of a connection that is closed on purpose, as one is for room, at a lower level.
/// </summary>
internal static class ServerLog
{
    public static void Screen(ILoggingBuilder logging)
    {
        logging.AddFilter("Microsoft", LogLevel.Error).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        logging.Services.AddSingleton<ILoggerProvider, AbnormalEnds>();
        logging.AddFilter<AbnormalEnds>(AbnormalEnds.Server, LogLevel.Warning);
    }

    /// <summary>Hears the server's warnings, and writes again under the backend's name the one of a connection ended abnormally.</summary>
    private sealed class AbnormalEnds(IServiceProvider services) : ILoggerProvider, ILogger
    {
        public const string Server = "Microsoft.AspNetCore.Server.Kestrel";

        // The server's event, which has no number or name of its own.
        private const string Ended = "Connection processing ended abnormally.";

        private const int Frames = 3;

        private ILogger? log;

        public ILogger CreateLogger(string categoryName) => categoryName == Server ? this : NullLogger.Instance;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel == LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (logLevel != LogLevel.Warning || eventId.Id != 0 || exception is null || formatter(state, exception) != Ended)
                return;
            log ??= services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(ServerLog).FullName!);
            log.LogWarning("The server ended a connection abnormally: {Cause}", Cause(exception));
        }

        public void Dispose()
        {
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
    }
}
