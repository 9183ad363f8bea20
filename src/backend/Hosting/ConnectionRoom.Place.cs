using Microsoft.AspNetCore.Connections;

namespace Tovrel.Backend;

internal sealed partial class ConnectionRoom
{
    /// <summary>One connection's place in the room, which the server's reads from it and its replies keep up to date.</summary>
    internal sealed class Place : IReadWatch, IWriteWatch
    {
        private readonly ConnectionRoom room;
        private readonly ConnectionContext connection;

        // Set by the server's reads and replies without the lock, and read by the room under it, once the moves they told it of are
        // settled: a request that has just begun or ended, or a read or a flush, is taken as it was.
        private volatile bool resting = true;
        private volatile bool worked;
        private volatile bool waiting;
        private volatile bool holding;
        private long began;
        private long replied;

        // How many times its request has begun or ended: the connection's own flow alone counts it.
        private volatile int turns;

        internal Place(ConnectionRoom room, Client client, ConnectionContext connection, long opened)
        {
            this.room = room;
            this.connection = connection;
            Client = client;
            Opened = opened;
            Node = new LinkedListNode<Place>(this);
        }

        /// <summary>Whether a request has come on it.</summary>
        public bool HasWorked => worked;

        internal Client Client { get; }

        /// <summary>On its client's idle list or its list at work, or on neither once gone; guarded by the room's lock.</summary>
        internal LinkedListNode<Place> Node { get; }

        /// <summary>When it last went idle, in the room's own count; guarded by the room's lock.</summary>
        internal long Since { get; set; }

        /// <summary>How many times its request has begun or ended.</summary>
        internal int Turns => turns;

        /// <summary>When it opened, on the room's clock.</summary>
        internal long Opened { get; }

        /// <summary>Idle: silent since it opened, or its last reply gone.</summary>
        internal bool Resting => resting;

        /// <summary>When its request's first byte came, on the room's clock.</summary>
        internal long Began => Volatile.Read(ref began);

        /// <summary>When its reply began, or until then its request's first byte, on the room's clock.</summary>
        internal long ReplyBegan => Volatile.Read(ref replied);

        /// <summary>Closed for room or ended; guarded by the room's lock.</summary>
        internal bool Gone { get; set; }

        /// <summary>The server waits on its bytes: at work, its request is coming in.</summary>
        internal bool ComingIn => waiting;

        /// <summary>The server waits for it to take the bytes sent before: at work, its reply is going out.</summary>
        internal bool GoingOut => holding;

        public void Waits() => waiting = true;

        public void SendWaits() => holding = true;

        public void SendEnds() => holding = false;

        /// <summary>Its reply begins, as the server writes its first bytes.</summary>
        public void Replies() => Volatile.Write(ref replied, room.time.GetTimestamp());


        /// <summary>A read that brings data while it rests is a request's first byte.</summary>
        public void Reads(bool brought)
        {
            waiting = false;
            if (!brought || !resting)
                return;
            var now = room.time.GetTimestamp();
            Volatile.Write(ref began, now);
            Volatile.Write(ref replied, now);
            worked = true;
            resting = false;
            room.Moved(this, ++turns);
        }

        /// <summary>Its reply has gone, and what its request sent with it has been read.</summary>
        public void Rests()
        {
            resting = true;
            room.Moved(this, ++turns);
        }

        internal void Close() => AcceptSlot.Close(connection, new ConnectionAbortedException("Closed to make room for a new connection."));
    }
}
