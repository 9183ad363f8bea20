using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Time.Testing;

namespace Tovrel.Backend.Tests;

/// <summary>Who gives way in a full room, over stand-in connections on a stepped clock.</summary>
public sealed class ConnectionRoomTests
{
    /// <summary>
    /// Each case fills a room of <c>served</c> places with the steps given, then a new connection comes from an address of its own;
    /// the connections closed on the way are listed with the ones closed for it. A step is a letter, a new connection from that
    /// address (named a1, a2 ... in turn); a connection's name then <c>!</c> for a read that brings bytes (a request's first, on a
    /// connection at rest), <c>?</c> for a read that waits on bytes, <c>*</c> for its reply begun, <c>&gt;</c> for a flush that waits
    /// on the client, <c>&lt;</c> for that flush ended, <c>.</c> for its reply gone, <c>-</c> for its end; or <c>+</c> and seconds on the
    /// clock. A last step
    /// <c>@</c> and a letter has the new connection come from that address.
    /// </summary>
    public static TheoryData<string, int, string, string> Cases => new()
    {
        // Idle connections: silent, or kept alive between requests.
        { "the oldest idle connection gives way", 2, "a a", "a1" },
        { "the one idle longest since its reply gives way", 2, "a a a1! a1. a2! a2. a1! a1.", "a2" },
        { "the address holding the most idle gives one up, not the one idle longest", 3, "b a a", "a1" },
        { "of addresses holding as many idle, the one idle longest gives one up", 2, "b a", "b1" },
        { "an address whose other connection began work still gives up its idle one", 3, "a a b a1!", "a2" },
        { "an address's one answered connection keeps its place", 2, "a a1! a1. b", "b1" },
        { "an address's one answered connection keeps its place when no other gives way", 2, "a a1! a1. b b1!", "-" },
        { "an address's one silent connection gives way", 1, "a", "a1" },
        { "a connection waiting for its next request is idle", 1, "a a1! a1. a1? +1.5", "-" },

        // Connections at work.
        { "a request half sent is never closed within its first second", 2, "a a a1! a1? a2! a2? +0.9", "-" },
        { "a request being answered is never closed", 2, "a a a1! a2! +30", "-" },
        { "an idle connection gives way before a straggler", 2, "a b a1! a1? +5", "b1" },

        // Stragglers.
        { "headers still coming a second after the first byte give way", 2, "a a a1! a1? +0.6 a2! a2? +0.6", "a1" },
        { "a body still read a second after the first byte gives way", 1, "a a1! a1? a1! a1? +1.5", "a1" },
        { "a body still read within its request's first second does not", 1, "a a1! a1? +0.5", "-" },
        { "a body read whole no longer straggles", 2, "a a a1! a1? a1! a2! +1.5", "-" },
        {
            "the address holding the most stragglers gives one up, not the one trickling longest", 3,
            "a b b a1! a1? +0.1 b1! b1? b2! b2? +1.5", "b1"
        },
        { "the straggler trickling longest gives way", 2, "a b b1! b1? +0.2 a1! a1? +1.5", "b1" },
        { "of addresses holding as many stragglers, the one trickling longest gives one up", 2, "a b a1! a1? +0.2 b1! b1? +1.5", "a1" },
        { "a kept-alive connection's next request is timed from its own first byte", 1, "a a1! a1. +5 a1! a1? +0.5", "-" },
        { "a kept-alive connection's next request still coming in gives way", 1, "a a1! a1. a1! a1? +1.5", "a1" },

        // Replies that wait on their client.
        { "a reply still going out a second after it began gives way", 1, "a a1! a1* a1> +1.5", "a1" },
        { "a reply going out within its first second does not", 1, "a a1! a1* a1> +0.5", "-" },
        { "a reply is timed from its own beginning, not its request's", 1, "a a1! +5 a1* a1> +0.5", "-" },
        { "a reply that the server makes before it begins is timed from its request's first byte", 1, "a a1! a1> +1.5", "a1" },
        { "a reply whose client has taken what it was sent no longer straggles", 1, "a a1! a1* a1> +1.5 a1<", "-" },
        {
            "the address holding the most replies going out gives one up", 3,
            "a b b a1! a1* a1> +0.1 b1! b1* b1> b2! b2* b2> +1.5", "b1"
        },
        { "an address holding many young replies gives one up", 5, "a a a a a a1! a1> a2! a2> a3! a3> a4! a4> a5! a5> +0.5", "a1" },

        // Young requests: an address's few are kept, a crowd's many are not.
        { "an address holding many young requests gives one up", 5, "a a a a a a1! a1? a2! a2? a3! a3? a4! a4? a5! a5? +0.5", "a1" },
        {
            "an address's lone young request is kept beside a crowd's", 6,
            "b a a a a a b1! b1? +0.2 a1! a1? a2! a2? a3! a3? a4! a4? a5! a5? +0.2 @b", "a1"
        },
        { "an address's few young requests are kept", 4, "a a a a a1! a1? a2! a2? a3! a3? a4! a4? +0.5", "-" },

        // Who is given room.
        { "an address that holds a straggler is given no room by a straggler", 3, "a a b a1! a1? a2! a2? b1! b1? +1.5 @b", "-" },
        { "an address that holds a straggler is given no room by an idle connection", 3, "a a b b1! b1? +1.5 @b", "-" },
        { "an address whose reply goes out to it slowly is given no room", 3, "a a b a1! a1? a2! a2? b1! b1* b1> +1.5 @b", "-" },
        { "an address holding many young requests is given no room", 6, "a a a a a b a1! a1? a2! a2? a3! a3? a4! a4? a5! a5? @a", "-" },
        { "an address whose request is being answered is given room", 3, "a a b b1! +1.5 @b", "a1" },
        { "an address whose request has come whole is given room at once", 3, "a a b b1! @b", "a1" },
        { "an address whose request is in its first moments is given room", 3, "a a b b1! b1? @b", "a1" },

        // A player's connections opened together, before their first bytes are read.
        {
            "a player's connections opened together each take a straggler's place", 3,
            "a a a a1! a1? a2! a2? a3! a3? +1.5 b b @b", "a1 a2 a3"
        },
        { "an address's own silent connection of more than a second gives way to its new one", 2, "a a1! a1? +1.5 b +1.5 @b", "b1" },
        { "an address's many just opened give way to its new one", 6, "a a1! a1? +1.5 b b b b b @b", "b1" },
        { "an address's few just opened are kept from its new one", 5, "a a1! a1? +1.5 b b b b @b", "a1" },

        // Connections that end.
        { "a connection that has ended never gives way again", 2, "a a a1! a1? a1- a a2! a3! +1.5", "-" },
        { "an address whose other connection has ended keeps its one answered connection", 2, "a b b1! b1. a1- a a2! a2.", "-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_full_room_closes_the_connection_that_gives_way_or_else_the_new_one(string rule, int served, string steps, string closed)
    {
        var clock = new FakeTimeProvider();
        var room = new ConnectionRoom(served, clock);
        var connections = new Dictionary<string, (StandIn Connection, ConnectionRoom.Place? Place)>();
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '@')
            {
                continue;
            }
            else if (step[0] == '+')
            {
                clock.Advance(TimeSpan.FromSeconds(double.Parse(step[1..])));
            }
            else if (step.Length == 1)
            {
                var name = step + (connections.Keys.Count(key => key[0] == step[0]) + 1);
                var connection = new StandIn(step[0]);
                connections[name] = (connection, room.Take(connection));
            }
            else
            {
                var place = connections[step[..^1]].Place!;
                Action mark = step[^1] switch
                {
                    '!' => () => place.Reads(brought: true),
                    '?' => place.Waits,
                    '*' => place.Replies,
                    '>' => place.SendWaits,
                    '<' => place.SendEnds,
                    '-' => () => room.Give(place),
                    _ => place.Rests,
                };
                mark();
            }
        }

        var fresh = new StandIn(steps.Split(' ')[^1] is ['@', var from] ? from : 'z');

        // The listener asks first, and closes a connection that would be refused before the server starts it.
        Assert.True(room.Refuses(fresh) == (closed == "-"), rule);
        var taken = room.Take(fresh);
        var gone = connections.Where(connection => connection.Value.Connection.Closed).Select(connection => connection.Key);
        Assert.True(string.Join(' ', gone) == (closed == "-" ? "" : closed), rule);
        Assert.Equal(closed == "-", taken is null);

        // Once every connection has ended, whether or not it gave way, the room holds as many as at first.
        foreach (var place in connections.Values.Select(connection => connection.Place).Append(taken).OfType<ConnectionRoom.Place>())
            room.Give(place);
        foreach (var _ in Enumerable.Range(0, served))
            room.Take(new StandIn('y'))!.Reads(brought: true);
        Assert.Null(room.Take(new StandIn('x')));
    }

    /// <summary>A connection from 10.0.0.<em>n</em>, where the letter gives <em>n</em>, that notes its closing.</summary>
    private sealed class StandIn(char address) : ConnectionContext
    {
        public bool Closed { get; private set; }

        public override string ConnectionId { get; set; } = "";

        public override IFeatureCollection Features { get; } = new FeatureCollection();

        public override IDictionary<object, object?> Items { get; set; } = new Dictionary<object, object?>();

        public override IDuplexPipe Transport { get; set; } = null!;

        public override EndPoint? RemoteEndPoint { get; set; } = new IPEndPoint(IPAddress.Parse($"10.0.0.{address - 'a' + 1}"), 4000);

        public override void Abort(ConnectionAbortedException abortReason) => Closed = true;
    }
}
