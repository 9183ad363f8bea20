namespace Tovrel.Backend;

internal sealed partial class ConnectionRoom
{
    /// <summary>The connections of one client address; guarded by the room's lock.</summary>
    internal sealed class Client(string name)
    {
        public string Name => name;

        public int Held { get; set; }

        /// <summary>Its idle connections, the one idle longest first.</summary>
        public LinkedList<Place> Idle { get; } = [];

        /// <summary>Its connections at work, the one whose request began first first.</summary>
        public LinkedList<Place> Working { get; } = [];

        /// <summary>The most idle connections first, then the one idle longest; no two clients compare equal.</summary>
        public static int Compare(Client? one, Client? other) =>
            ReferenceEquals(one, other) ? 0
            : one!.Idle.Count != other!.Idle.Count ? other.Idle.Count.CompareTo(one.Idle.Count)
            : First(one) != First(other) ? First(one).CompareTo(First(other))
            : string.CompareOrdinal(one.Name, other.Name);

        private static long First(Client client) => client.Idle.First?.Value.Since ?? long.MaxValue;
    }
}
