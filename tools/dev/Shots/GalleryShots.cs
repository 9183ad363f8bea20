using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>Every machine as a signed-in player sees it, under the lobby's top bar, to be judged side by side.</summary>
internal sealed class GalleryShots : IShotSet
{
    public string Name => "gallery";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var stage = new GameStage(options);
        stage.SignInAsGuest("Marigold");
        stage.Run(1);
        yield return new Shot(stage, "lobby");
        foreach (var machine in MachineList.All)
        {
            stage.EnterMachine(machine.Project);
            stage.Run(1);
            yield return new Shot(stage, machine.Project.ContentId());
            stage.LeaveMachine();
        }
    }
}
