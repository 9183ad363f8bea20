/*
 * Checks how client addresses are told apart and how a share of connections is kept for each. One
 * theory compares the keys that RateLimits.ClientOf gives for two addresses. The other plays a
 * script of steps against the guard built by AddressShares, whose inner handler parks each
 * admitted connection on a TaskCompletionSource, so the script decides when and how it ends. The
 * dictionary of those sources is also the record of who was let in: a connection missing from it
 * was turned away.
 */
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Tovrel.Backend.Tests;

/// <summary>Which client an address counts as, and how many connections each may hold, over stand-in connections.</summary>
public sealed class AddressShareTests
{
    /// <summary>
    /// The last column says whether both addresses must give equal keys. In the /64 rows,
    /// 2001:db8:1:2 and 2001:db8:1:3 differ only in the lowest bit of the eighth byte, so a key cut
    /// any shorter would merge them, while a key reading past that byte would split ::1 from
    /// ffff:ffff:ffff:ffff.
    /// </summary>
    public static TheoryData<string, string?, string?, bool> Clients => new()
    {
        { "an IPv4 address is a client of its own", "192.0.2.1", "192.0.2.2", false },
        { "an IPv4 address is told by each of its bytes", "192.0.2.1", "193.0.2.1", false },
        { "an IPv4 address mapped into IPv6 counts as that IPv4 address", "::ffff:192.0.2.1", "192.0.2.1", true },
        { "two IPv4 addresses mapped into IPv6 are two clients", "::ffff:192.0.2.1", "::ffff:192.0.2.2", false },
        { "an IPv6 client counts by its /64", "2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:ffff", true },
        { "the /64's last bit tells two IPv6 clients", "2001:db8:1:2::1", "2001:db8:1:3::1", false },
        { "the /64's first byte tells two IPv6 clients", "2001:db8:1:2::1", "3001:db8:1:2::1", false },
        { "two loopback addresses are two clients", "127.0.0.1", "127.0.0.2", false },
        { "the IPv6 loopback is not the IPv4 one", "::1", "127.0.0.1", false },
        { "connections with no address are one client", null, null, true },
        { "a connection with no address is no loopback client", null, "127.0.0.1", false },
    };

    /// <summary>
    /// Each case sets the share, then takes steps: an address opens a connection from it (<c>a</c> from the address before), <c>-n</c>
    /// ends the n-th connection opened and <c>!n</c> has it fail, <c>=n</c> sets the share to <c>n</c>. The connections opened are let
    /// in (<c>y</c>) or closed at once (<c>n</c>), in turn; once all have ended, no address holds any.
    /// </summary>
    public static TheoryData<string, int, string, string> Shares => new()
    {
        { "an address holds its share and no more, beside another's", 2, "10.0.0.1 10.0.0.1 10.0.0.1 10.0.0.2 10.0.0.2", "yynyy" },
        { "a connection that ends gives its address its room again", 1, "10.0.0.1 10.0.0.1 -1 10.0.0.1", "yny" },
        { "a connection that fails gives its address its room again", 1, "10.0.0.1 !1 10.0.0.1", "yy" },
        { "a connection closed at once takes nothing of its address's share", 1, "10.0.0.1 10.0.0.1 10.0.0.1 -1 10.0.0.1", "ynny" },
        { "an address's connections ended and opened again keep to its share", 2, "10.0.0.1 10.0.0.1 -1 -2 a a a", "yyyyn" },
        { "an IPv4 address mapped into IPv6 shares its IPv4 address's room", 2, "10.0.0.1 ::ffff:10.0.0.1 10.0.0.1", "yyn" },
        { "an IPv6 /64 shares one room", 2, "2001:db8::1 2001:db8::2 2001:db8::3 2001:db8:0:1::1", "yyny" },
        { "a share of one", 1, "10.0.0.1 10.0.0.1 ::1 ::1 127.0.0.1", "ynyny" },
        { "a share of 0 is no limit", 0, "10.0.0.1 10.0.0.1 10.0.0.1 10.0.0.1 10.0.0.1", "yyyyy" },
        { "a share changed counts at the next connection", 2, "10.0.0.1 10.0.0.1 =1 10.0.0.1 -1 10.0.0.1 -2 10.0.0.1", "yynny" },
    };

    [Theory]
    [MemberData(nameof(Clients))]
    public void An_address_counts_as_its_client(string rule, string? one, string? other, bool same)
    {
        // Null goes through as a null address, since IPAddress.Parse would throw on it.
        static string Of(string? address) => RateLimits.ClientOf(address is null ? null : IPAddress.Parse(address));
        // The rule stands in both tuples only so that a failure message names its case.
        Assert.Equal((rule, same), (rule, Of(one) == Of(other)));
    }

    [Theory]
    [MemberData(nameof(Shares))]
    public async Task An_address_holds_only_its_share_of_connections(string rule, int share, string steps, string admitted)
    {
        // Kept in a variable because a later step changes the share on this same object, after the
        // guard has been built from it.
        var settings = new BackendSettings { Connections = new() { PerAddress = share } };
        var ends = new Dictionary<ConnectionContext, TaskCompletionSource>();
        var shares = new AddressShares(settings);
        var guard = shares.Guard(connection =>
        {
            // This entry has to exist by the time the guard returns its task, because the next
            // step may look it up without awaiting anything.
            ends[connection] = new TaskCompletionSource();
            return ends[connection].Task;
        });
        var opened = new List<(ConnectionContext Connection, Task Served)>();
        var last = "";
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '=')
            {
                // Connections already open stay open. With two held and the share cut to 1, a
                // third is refused; ending one leaves one held, still the full share, so the next
                // is refused too; ending the other lets the last in: yynny.
                settings.Connections.PerAddress = int.Parse(step[1..]);
            }
            else if (step[0] is '-' or '!')
            {
                // Steps count from 1 over every connection opened, refused ones included, but only
                // an admitted one can be ended, as a refused one has no source.
                var (connection, served) = opened[int.Parse(step[1..]) - 1];
                if (step[0] == '-')
                    ends[connection].SetResult();
                else
                    ends[connection].SetException(new ConnectionAbortedException("Broken."));
                // The guard must have finished with this connection before the next step opens
                // another, or that one could still be counted against the old room.
                await Ended(served);
            }
            else
            {
                // "a" opens another from the address opened last.
                last = step == "a" ? last : step;
                var connection = new StandIn(IPAddress.Parse(last));
                // The task is stored, not awaited: for an admitted connection it stays pending
                // until a step or the cleanup ends it.
                opened.Add((connection, guard(connection)));
            }
        }

        Assert.Equal((rule, admitted), (rule, string.Concat(opened.Select(open => ends.ContainsKey(open.Connection) ? 'y' : 'n'))));
        // A refused connection's task must be over already, while admitted ones may still be
        // pending, so this has to come before the cleanup.
        Assert.All(opened.Where(open => !ends.ContainsKey(open.Connection)), open => Assert.True(open.Served.IsCompleted));
        // TrySetResult, because the steps may have completed some of these sources and SetResult
        // would throw on them.
        foreach (var end in ends.Values)
            end.TrySetResult();
        await Task.WhenAll(opened.Select(open => Ended(open.Served)));
        Assert.Equal((rule, 0), (rule, shares.Addresses));
    }

    /// <summary>Completes when the connection has been served, whether or not it failed.</summary>
    private static Task Ended(Task served) => served.ContinueWith(_ => { }, TaskScheduler.Default);

    private sealed class StandIn(IPAddress address) : ConnectionContext
    {
        public override string ConnectionId { get; set; } = "";

        public override IFeatureCollection Features { get; } = new FeatureCollection();

        public override IDictionary<object, object?> Items { get; set; } = new Dictionary<object, object?>();

        public override IDuplexPipe Transport { get; set; } = null!;

        /// <summary>
        /// The port is the same for every connection, so only the address can tell them apart.
        /// </summary>
        public override EndPoint? RemoteEndPoint { get; set; } = new IPEndPoint(address, 4000);
    }
}
