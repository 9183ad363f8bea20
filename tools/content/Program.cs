/*
 * Runs the content tool from the command line: it opens the source tree, creates a builder with a
 * per-user picture cache, and dispatches on the command's shape. Exit code 0 means success, 1 a
 * fault in the content, whose message goes to standard error, and 2 a command that was not
 * understood.
 */
using Tovrel.ContentBuild;
using Tovrel.ContentBuild.Preview;

const string Usage = """
    Usage: content/studio COMMAND
      build OUTPUT [link|copy FOLDER]    build, then make the result appear in FOLDER
      preview PNG WHAT...                one contact sheet; WHAT is a sheet file or the start of picture names (kit/, s1/symbols/)
      mock PNG MACHINE [free]            a machine's screen, put together from its standard pictures
    """;

// The first argument is the source root; the command patterns below see only what follows it.
if (args is not [var root, .. var command])
    return Refuse();
var tree = new ContentTree(root);
var builder = new Builder(tree, tree.FullPath("node_modules"), CacheFolder());
try
{
    switch (command)
    {
        case ["build", var output]:
            builder.Build(Path.GetFullPath(output));
            return 0;
        case ["build", var output, "link" or "copy", var target]:
            builder.Build(Path.GetFullPath(output));
            // Either way the target folders are made to match the output: Disk.Mirror deletes
            // files there that the build did not produce.
            Action<string, string> place = command[2] == "link" ? Disk.Link : Disk.Mirror;
            foreach (var folder in Builder.Folders)
                place(Path.GetFullPath(Path.Combine(output, folder)), Path.GetFullPath(Path.Combine(target, folder)));
            return 0;
        // The discard demands at least one WHAT, and the slice passes on all of them.
        case ["preview", var png, _, ..]:
            ContactSheet.Save(png, tree, builder, command[2..]);
            return 0;
        case ["mock", var png, var machine, .. var rest] when rest is [] or ["free"]:
            MockScreen.Save(png, tree, builder, machine, free: rest.Length > 0);
            return 0;
        default:
            return Refuse();
    }
}
catch (ContentException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}

static int Refuse()
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// An empty XDG_CACHE_HOME counts as unset, and the platform's usual cache place is used instead.
static string CacheFolder()
{
    var user = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
    return Path.GetFullPath(Path.Combine(user, "tovrel", "pictures"));
}
