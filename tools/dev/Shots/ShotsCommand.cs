/*
 * Writes the shots of every matching set as PNG files and reports through the exit code whether
 * that worked. Build declares the arguments and hands them to Run, which picks sets by name and
 * walks each one. A set moves its stage on between shots, so a picture must be saved before the
 * next shot is asked for.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using SkiaSharp;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class ShotsCommand : IDevCommand
{
    public Command Build()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var screen = new Argument<string>("SCREEN") { Description = "Only screens whose name begins so.", DefaultValueFactory = _ => "" };
        var size = new Option<SKSizeI?>("--size") { Description = "The window in pixels.", HelpName = "WxH", CustomParser = ParseSize };
        var command = new Command("shots", "Write a PNG of every screen, without a display.") { folder, screen, size };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetRequiredValue(screen), line.GetValue(size) ?? new(1280, 720)));
        return command;
    }

    private static SKSizeI? ParseSize(ArgumentResult argument)
    {
        // "1920x1080" splits into two positive numbers and passes; "1920", "0x600" and "1920X1080"
        // do not.
        if (argument.Tokens[0].Value.Split('x') is [var w, var h]
            && int.TryParse(w, out int width) && width > 0 && int.TryParse(h, out int height) && height > 0)
        {
            return new SKSizeI(width, height);
        }

        argument.AddError("A size reads like 1920x1080.");
        return null;
    }

    private static int Run(DirectoryInfo folder, string prefix, SKSizeI size)
    {
        int taken = 0;
        bool failed = false;
        // The prefix may be shorter or longer than a set's name. For a set named R5, "R" passes
        // the first test and "R5-phase" the second.
        foreach (var set in Discover.Instances<IShotSet>().Where(set => set.Name.StartsWith(prefix) || prefix.StartsWith(set.Name + "-")))
        {
            try
            {
                foreach (var shot in set.Screens(new StageOptions { WindowSize = size }))
                {
                    string name = $"{set.Name}-{shot.Name}";
                    // A shot that is passed over has still been played, since later shots depend
                    // on the steps before them.
                    if (!name.StartsWith(prefix))
                        continue;

                    string path = Path.Combine(folder.FullName, name + ".png");
                    shot.Stage.Shot(path);
                    Console.WriteLine(path);
                    taken++;
                }
            }
            catch (Exception exception)
            {
                // One broken walk must not cost the others their pictures.
                Console.Error.WriteLine($"{set.Name}: {exception}");
                failed = true;
            }
        }

        if (taken == 0 && !failed)
            Console.Error.WriteLine($"No screen's name begins with \"{prefix}\".");
        // A run that wrote nothing counts as a failure, as does one in which a set threw, even if
        // other pictures were saved.
        return failed || taken == 0 ? 1 : 0;
    }
}
