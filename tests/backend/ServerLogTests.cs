using System.Buffers;
using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Tovrel.Backend.Tests;

/// <summary>The server, logging through the backend's screen, on connections whose input fails when their request says so.</summary>
public sealed class ServerLogTests
{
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
