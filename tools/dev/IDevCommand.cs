using System.CommandLine;

namespace Tovrel.Dev;

/// <summary>One subcommand of <c>./dev</c>. Every implementation in this assembly is offered.</summary>
internal interface IDevCommand
{
    Command Build();

    static IEnumerable<IDevCommand> All() => Discover.Instances<IDevCommand>();
}
