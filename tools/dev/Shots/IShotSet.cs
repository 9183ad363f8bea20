using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>A walk through some screens for <c>./dev shots</c>. Every implementation in this assembly is found.</summary>
internal interface IShotSet
{
    /// <summary>Begins the name of each of its files: "lobby" gives "lobby-inbox.png".</summary>
    string Name { get; }

    /// <summary>Builds its stages on the given options, and yields whenever one shows a screen worth keeping.</summary>
    IEnumerable<Shot> Screens(StageOptions options);
}
