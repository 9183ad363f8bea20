using System.Collections;
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Machines.R6;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev.Bench;

/// <summary>R6 at its dearest: the way up through the special levels, then three reel sets in perspective, winning and turning.</summary>
internal sealed class R6DrumBenchmark : IBenchmark
{
    private const string Budget = "1.2 x busy frame";

    public string Name => "r6-drum";

    public bool NeedsBusyFrame => true;

    public IEnumerable<Figure> Run()
    {
        using var bench = new WindowBench();
        var machine = new R6Machine();
        var scene = App.Current.Root.Add(SoloScene.Create(machine));
        Task.WaitAll(Pictures.Preload(machine.Art("")), Pictures.Preload("frame/"), Pictures.Preload("kit/"));
        scene.Run(Play((TurnController)scene.smBase));
        var changes = bench.Measure(frames: 1800);
        yield return new("title and phase changes, 1280 x 720", $"{changes}", Budget) { Frames = changes };
        var threeSets = bench.Measure(frames: 1200, warmUp: 600);
        yield return new("three reel sets in auto spin", $"{threeSets}", Budget) { Frames = threeSets };
    }

    private static IEnumerator Play(TurnController turn)
    {
        yield return Wait.Until(() => turn.State == PState.IDLE);
        for (int level = 0; level < 3; level++)
            Force(level, R6Stage.Bonus(5), R6Stage.Nothing);
        for (int spin = 0; spin < 20; spin++)
            Force(3, R6Stage.Lines(3), R6Stage.Lines(2), logic => logic.IsMatchLine() && logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS));

        turn.Do_Auto(KData.AutoSpinMax);
        while (true)
        {
            yield return Wait.Seconds(4);
            turn.cylinder.LeftButton();
        }
    }

    private static void Force(int level, params Func<MatchLogic, bool>[] boards) => Scenario.Read(
        Scenario.Line(REEL_TYPE.n92, [.. boards.Select(wanted => SharedManager.Data.FindStops(REEL_TYPE.n92, wanted, level))]));
}
