/*
 * Puts every discovered command under one root, then returns the invoked command's exit code.
 */
using System.CommandLine;
using Tovrel.Dev;

var root = new RootCommand("The Tovrel Slots workshop.");
foreach (var command in IDevCommand.All())
    root.Subcommands.Add(command.Build());

return root.Parse(args).Invoke();
