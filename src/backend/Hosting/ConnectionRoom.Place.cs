using Microsoft.AspNetCore.Connections;

namespace Tovrel.Backend;

internal sealed partial class ConnectionRoom
{
    /// <summary>One connection's place in the room, which its reads and its requests keep up to date.</summary>
    internal sealed class Place
    {
        private readonly ConnectionRoom room;
        private readonly ConnectionContext connection;

        // Read without the lock on every read from the connection, which mostly finds it at work already.
        private volatile bool resting = true;

        // Set by the request, read by the room under its lock: a request that has just changed is taken as it was.
        private volatile bool arrived;
        private volatile bool trickling;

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

        /// <summary>At work on a request whose headers have not all come, or whose body is read after its reply was made.</summary>
        internal bool ComingIn => !arrived || trickling;

        /// <summary>A request's first byte has come.</summary>
        public void Works()
        {
            if (!resting)
                return;
            lock (room.gate)
            {
                resting = false;
                arrived = false;
                trickling = false;
                HasWorked = true;
                if (!Gone)
                    room.Work(this);
            }
        }

        /// <summary>The request's headers have all come, and it is being answered.</summary>
        public void Arrives() => arrived = true;

        /// <summary>Its reply is made, and what is left of its body is being read.</summary>
        public void Trickles() => trickling = true;

        /// <summary>What was left of its body has come, and its reply goes.</summary>
        public void Drained() => trickling = false;

        /// <summary>Its reply has gone.</summary>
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
