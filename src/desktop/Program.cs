/*
 * Passes the arguments on and returns the launcher's exit code.
 */
using Tovrel.Desktop;

return CommandLine.Run(args, Launcher.Run);
