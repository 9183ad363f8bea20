using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Rules;

namespace Tovrel.Dev.Bench;

/// <summary>A machine in automatic play for a minute of game time, with a win ceremony and a jackpot ceremony laid over it.</summary>
internal sealed class MachineBenchmark(MachineDefinition machine) : IBenchmark
{
    public string Name => machine.Project.ContentId();

    public bool NeedsBusyFrame => true;

    public IEnumerable<Figure> Run()
    {
        using var bench = new WindowBench();
        var scene = App.Current.Root.Add(SoloScene.Create(machine));
        Task.WaitAll(Pictures.Preload(machine.Art("")), Pictures.Preload("frame/"), Pictures.Preload("kit/"));
        scene.Run(Play(scene));
        var frames = bench.Measure(frames: 3600);
        yield return new("auto spin with ceremonies, 1280 x 720", $"{frames}", "8 ms (99 %: 16 ms)") { Frames = frames };
    }

    private static System.Collections.IEnumerator Play(GameManager scene)
    {
        var host = SharedManager.Instance!;
        yield return Wait.Until(() => scene.smBase.State == PState.IDLE);
        scene.smBase.Do_Auto(KData.AutoSpinMax);
        yield return Wait.Seconds(10);
        yield return host.DoCoinEvent(1, 1_000_000, isAuto: true);
        yield return host.DoJackPotEvent(CEREMONY_JACKPOT.SUPER, 1_000_000, isAuto: true);
        while (true)
        {
            yield return Wait.Seconds(1);
            scene.Popups.Descendants().OfType<Button>().FirstOrDefault(button => button is not Dimmer && button.IsUsable)?.Press();
        }
    }
}
