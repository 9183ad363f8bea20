using Microsoft.AspNetCore.Connections;

namespace Tovrel.Backend;

internal sealed partial class ConnectionRoom
{
    /// <summary>One connection's place in the room, which the server's reads from it and its replies keep up to date.</summary>
    internal sealed class Place : IReadWatch
    {
        private readonly ConnectionRoom room;
        private readonly ConnectionContext connection;

        // Read without the lock on every read from the connection, which mostly finds it at work already.
        private volatile bool resting = true;

        // Set by the server's reads, read by the room under its lock: a read that has just begun or ended is taken as it was.
        private volatile bool waiting;

        internal Place(ConnectionRoom room, Client client, ConnectionContext connection)
        {
            this.room = room;
            this.connection = connection;
            Client = client;
            Node = new LinkedListNode<Place>(this);
        }

        /// <summary>Whether a request has come on it; guarded by the room's lock.</summary>
        public bool HasWorked { get; private set; }

        internal Client Client { get; }

        /// <summary>On its client's idle list or its list at work, or on neither once gone.</summary>
        internal LinkedListNode<Place> Node { get; }

        /// <summary>When it last went idle, in the room's own count; guarded by the room's lock.</summary>
        internal long Since { get; set; }

        /// <summary>When its request's first byte came, on the room's clock; guarded by the room's lock.</summary>
        internal long Began { get; set; }

        /// <summary>Closed for room or ended; guarded by the room's lock.</summary>
        internal bool Gone { get; set; }

        /// <summary>The server waits on its bytes: at work, its request is coming in.</summary>
        internal bool ComingIn => waiting;

        public void Waits() => waiting = true;

        /// <summary>A read that brings data while it rests is a request's first byte.</summary>
        public void Reads(bool brought)
        {
            waiting = false;
            if (!brought || !resting)
                return;
            lock (room.gate)
            {
                resting = false;
                HasWorked = true;
                if (!Gone)
                    room.Work(this);
            }
        }

        /// <summary>Its reply has gone, and what its request sent with it has been read.</summary>
        public void Rests()
        {
            lock (room.gate)
            {
                resting = true;
                if (!Gone && Node.List != Client.Idle)
                    room.Rest(this);
            }
        }

        internal void Close() => connection.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
    }
}
