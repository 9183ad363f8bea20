using System.CommandLine;
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Staging;

namespace Tovrel.Dev.Capture;

internal sealed class CaptureCommand : IDevCommand
{
    public Command Build()
    {
        var folder = new Argument<DirectoryInfo>("dir");
        var animation = new Argument<string>("animation") { Description = "Its resource name, such as frame/win." };
        var state = new Argument<string?>("state") { Arity = ArgumentArity.ZeroOrOne };
        var seconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 2 };
        var side = new Option<int>("--size") { Description = "Width and height in pixels.", DefaultValueFactory = _ => 800 };
        var command = new Command("capture", "Record an animation as PNG files with transparency.")
        {
            folder, animation, state, seconds, side,
        };
        command.SetAction(given =>
        {
            using var stage = new Stage();
            foreach (string package in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "packages")))
                Package.Load(package);

            string name = given.GetRequiredValue(animation);
            if (!Resources.Exists($"{name}.anim.json"))
            {
                Console.Error.WriteLine($"There is no animation \"{name}\".");
                return 1;
            }

            var tool = new ToSequencePNG
            {
                BaseFolder = given.GetRequiredValue(folder).FullName,
                SubFolder = "",
                FileStem = Path.GetFileName(name),
                rect = new(given.GetValue(side), given.GetValue(side)),
                duration = given.GetValue(seconds),
                aniObject = new Animator(name),
                clipName = given.GetValue(state),
            };
            tool.Add(tool.aniObject);
            stage.Add(tool).Btn_CaptureScreen();
            stage.RunUntil(() => tool.done, tool.duration + 30);
            Console.WriteLine(stage.Log.Lines[^1]);
            return 0;
        });
        return command;
    }
}
