using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Pipelines;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Tovrel.Backend.Tests;

/// <summary>The server, logging through the backend's screen, on connections whose input fails when their request says so.</summary>
public sealed class ServerLogTests
{
    private const string Server = "Microsoft.AspNetCore.Server.Kestrel";

    private static readonly Regex Told = new("^Warning Tovrel.Backend.ServerLog: ([0-9]+) more warnings and errors were left out");

    [Fact]
    public async Task A_connection_that_the_server_ends_abnormally_is_logged_once_with_its_cause_and_nothing_else_is()
    {
        var lines = new ConcurrentQueue<string>();
        var connections = new ConcurrentDictionary<string, ConnectionContext>();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listen =>
            listen.Use(next => connection =>
            {
                connections[connection.ConnectionId] = connection;
                connection.Transport = new FailingPipe(connection.Transport);
                return next(connection);
            })));
        builder.Logging.SetMinimumLevel(LogLevel.Trace).AddProvider(new Recorder(lines));
        ServerLog.Screen(builder.Logging);
        await using var app = builder.Build();

        // The room closes a connection kept alive between two requests.
        app.Run(async http =>
        {
            await http.Request.Body.CopyToAsync(Stream.Null);
            if (http.Request.Path == "/make-room")
            {
                http.Response.OnCompleted(() =>
                {
                    connections[http.Connection.Id].Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
                    return Task.CompletedTask;
                });
            }
        });
        await app.StartAsync();

        using (var http = new HttpClient { BaseAddress = new Uri(app.Urls.First()) })
        {
            foreach (var path in new[] { "fail", "make-room", "fine", "make-room", "fine" })
            {
                try
                {
                    using var response = await http.PostAsync($"/{path}?token=secret", new StringContent("body"));
                }
                catch (HttpRequestException)
                {
                }
            }
        }

        await app.StopAsync();
        Assert.True(lines.Count == 1, string.Join('\n', lines));
        Assert.StartsWith(
            "Warning Tovrel.Backend.ServerLog: The server ended a connection abnormally: "
            + "System.InvalidOperationException: Reading is already in progress. "
            + "at Tovrel.Backend.Tests.ServerLogTests.FailingPipe.ReadAsync(",
            lines.Single());
        Assert.DoesNotContain('\n', lines.Single());
    }

    /// <summary>
    /// Each case logs in steps on a stepped clock: a letter is one line (<c>w</c> a warning and <c>i</c> a lower line of the backend's,
    /// <c>e</c> an error and <c>d</c> a warning of the framework's, <c>a</c> the server's abnormal end and <c>k</c> another warning of
    /// its with an exception), and <c>*n</c> after it makes it <c>n</c> lines; <c>+s</c> steps the clock by seconds, <c>~s</c> moves
    /// it before its timers run; <c>.</c> stops the log. The log then holds the lines written, a run of a letter as one, and <c>-n</c>
    /// for the line that says <c>n</c> were left out.
    /// </summary>
    public static TheoryData<string, string, string> Bounds => new()
    {
        { "five lines in a second are all kept", "w*5 +1 e*5", "w*5 e*5" },
        { "lines past five in a second are told once the second is over", "w*8 +0.5 w +0.5", "w*5 -4" },
        { "the next second begins with the line that tells", "w*7 +1 w*5", "w*5 -2 w*4" },
        { "a line that comes before the timer is told after the count", "w*7 ~1 w", "w*5 -2 w" },
        { "a second that nothing more follows is told at the stop", "w*6 .", "w*5 -1" },
        { "the framework's errors and the server's abnormal ends count with the backend's warnings", "e*3 a*3 w*2 +1", "e*3 a*2 -3" },
        { "lower lines and the framework's warnings are neither kept nor counted", "i*9 d*9 k*9 w*5", "i*9 w*5" },
        { "a flood keeps to a few lines a second", string.Concat(Enumerable.Repeat("a*40 +0.25 ", 80)), FloodLog() },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void No_warning_fills_the_log_faster_than_a_few_lines_a_second(string rule, string steps, string logged)
    {
        var clock = new FakeTimeProvider();
        var lines = new ConcurrentQueue<string>();
        var services = new ServiceCollection().AddLogging(logging =>
        {
            logging.SetMinimumLevel(LogLevel.Trace).AddProvider(new Recorder(lines));
            ServerLog.Screen(logging, clock);
        }).BuildServiceProvider();
        var factory = services.GetRequiredService<ILoggerFactory>();
        var backend = factory.CreateLogger("Tovrel.Backend.Game");
        var framework = factory.CreateLogger("Microsoft.AspNetCore.Hosting");
        var server = factory.CreateLogger(Server);
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == ".")
            {
                services.Dispose();
                continue;
            }

            if (step[0] is '+' or '~')
            {
                var seconds = TimeSpan.FromSeconds(double.Parse(step[1..], CultureInfo.InvariantCulture));
                if (step[0] == '+')
                    clock.Advance(seconds);
                else
                    clock.AdjustTime(clock.GetUtcNow() + seconds);
                continue;
            }

            Action line = step[0] switch
            {
                'w' => () => backend.LogWarning("A warning"),
                'i' => () => backend.LogInformation("A lower line"),
                'e' => () => framework.LogError(new InvalidOperationException("Broken."), "An error"),
                'd' => () => framework.LogWarning("A warning of the framework's"),
                'k' => () => server.LogWarning(new EventId(7), new InvalidOperationException("Broken."), "Another, naming 10.0.0.1"),
                _ => () => server.LogWarning(new InvalidOperationException("Broken."), "Connection processing ended abnormally."),
            };
            foreach (var _ in Enumerable.Range(0, step.Length > 1 ? int.Parse(step[2..], CultureInfo.InvariantCulture) : 1))
                line();
        }

        Assert.Equal((rule, logged), (rule, Runs(lines)));
    }

    /// <summary>
    /// What 20 seconds of 160 abnormal ends a second leave: five lines a second, each second's first after the first telling of the one
    /// before.
    /// </summary>
    private static string FloodLog() => "a*5 -155 " + string.Join(' ', Enumerable.Repeat("a*4 -156", 19));

    /// <summary>The lines in runs of the same kind, as the cases write them.</summary>
    private static string Runs(IEnumerable<string> lines)
    {
        var kinds = lines.Select(line => line switch
        {
            _ when Told.Match(line) is { Success: true } told => "-" + told.Groups[1].Value,
            _ when line.StartsWith("Warning Tovrel.Backend.ServerLog: The server ended a connection abnormally", StringComparison.Ordinal)
                => "a",
            _ when line.StartsWith("Warning Tovrel.Backend.Game: A warning", StringComparison.Ordinal) => "w",
            _ when line.StartsWith("Information Tovrel.Backend.Game:", StringComparison.Ordinal) => "i",
            _ when line.StartsWith("Error Microsoft.AspNetCore.Hosting: An error", StringComparison.Ordinal) => "e",
            _ => "?" + line,
        }).ToList();
        var runs = new List<string>();
        for (var i = 0; i < kinds.Count;)
        {
            var length = kinds.Skip(i).TakeWhile(kind => kind == kinds[i]).Count();
            runs.Add(length > 1 && kinds[i][0] != '-' ? $"{kinds[i]}*{length}" : kinds[i]);
            i += kinds[i][0] == '-' ? 1 : length;
        }

        return string.Join(' ', runs);
    }

    /// <summary>A connection's pipe whose read of a request to "/fail" fails as a read taken twice does.</summary>
    private sealed class FailingPipe(IDuplexPipe pipe) : PipeReader, IDuplexPipe
    {
        public PipeReader Input => this;

        public PipeWriter Output => pipe.Output;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var result = await pipe.Input.ReadAsync(cancellationToken);
            if (Encoding.ASCII.GetString(result.Buffer.ToArray()).Contains("/fail?", StringComparison.Ordinal))
                throw new InvalidOperationException("Reading is already in progress.");
            return result;
        }

        public override bool TryRead(out ReadResult result) => pipe.Input.TryRead(out result);

        public override void AdvanceTo(SequencePosition consumed) => pipe.Input.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => pipe.Input.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => pipe.Input.CancelPendingRead();

        public override void Complete(Exception? exception = null) => pipe.Input.Complete(exception);
    }

    private sealed class Recorder(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Logger(categoryName, lines);

        public void Dispose()
        {
        }

        private sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(
                LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)}{(exception is null ? "" : " " + exception)}");
        }
    }
}
