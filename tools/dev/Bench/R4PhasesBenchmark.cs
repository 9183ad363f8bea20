using System.Collections;
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Machines.R4;
using Tovrel.Rules;
using Tovrel.Rules.R4;

namespace Tovrel.Dev.Bench;

/// <summary>R4 at its dearest: both pairs of walls falling, then held wilds and dragons in the burning frame.</summary>
internal sealed class R4PhasesBenchmark : IBenchmark
{
    public string Name => "r4-phases";

    public bool NeedsBusyFrame => true;

    public IEnumerable<Figure> Run()
    {
        using var bench = new WindowBench();
        var machine = new R4Machine();
        var scene = App.Current.Root.Add(SoloScene.Create(machine));
        Task.WaitAll(Pictures.Preload(machine.Art("")), Pictures.Preload("frame/"), Pictures.Preload("kit/"));
        scene.Run(Play(scene.smBase));
        var frames = bench.Measure(frames: 4800);
        yield return new("through the three phases, 1280 x 720", $"{frames}", "8 ms (99 %: 16 ms)") { Frames = frames };
    }

    private static IEnumerator Play(SlotMachine machine)
    {
        yield return Wait.Until(() => machine.State == PState.IDLE);
        Force(REEL_TYPE.n92, 0, logic => logic.IsChangeNextLevel2());
        Force(REEL_TYPE.n92, 1, logic => logic.IsFreeSpin());
        Force(REEL_TYPE.f92, 1, logic => logic.IsChangeNextLevel3());
        for (int spin = 0; spin < 10; spin++)
            Force(REEL_TYPE.n92, 2, logic => logic.IsFullWild(1) && logic.GetDragons() > 0);
        machine.Do_Auto(KData.AutoSpinMax);
    }

    private static void Force(REEL_TYPE type, int level, Func<R4MatchLogic, bool> wanted) =>
        Scenario.Read(Scenario.Line(type, SharedManager.Data.FindStops(type, logic => wanted((R4MatchLogic)logic), level)));
}
