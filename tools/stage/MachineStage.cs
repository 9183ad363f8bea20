using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Rules;

namespace Tovrel.Staging;

/// <summary>
/// A machine on a stage, with the steps of playing it. Everything goes through the bar and the popups, as a player's input does.
/// </summary>
public sealed class MachineStage : IDisposable
{
    private double nextPress;

    /// <summary>The scene as it stands, ready or not.</summary>
    public MachineStage(Stage stage, GameManager scene) => (Stage, Scene) = (stage, scene);

    internal MachineStage(Stage stage) : this(stage, stage.Find<GameManager>()) =>
        stage.RunUntil(() => Machine.State != PState.INIT && !stage.All<SceneObject>().Any(node => node.Name == "LogoCover"));

    public Stage Stage { get; }

    public GameManager Scene { get; }

    public SlotMachine Machine => Scene.smBase;

    public MenuBottom Bar => Scene.commonUI;

    public MachineData Data => SharedManager.Data;

    /// <summary>The turn is over, its count-up too, and the bar takes input.</summary>
    public bool IsSettled =>
        Machine.State == PState.IDLE && SharedManager.IsUsingEscape() && Bar.ShownCredits == Machine.Credits && !NetLayer.InputKeyBlock;

    /// <summary>The machine alone, offline, ready to play.</summary>
    public static MachineStage Alone(PROJECT project, StageOptions? options = null, bool developer = false)
    {
        var stage = new Stage(options);
        stage.App.Provide(new ClientOptions { Developer = developer });
        stage.Add(SoloScene.Create(MachineList.All.Single(machine => machine.Project == project)));
        return new(stage);
    }

    /// <summary>Queues a forced result: the first board of a reel set whose evaluation is as wanted. Returns its stops, from 0.</summary>
    public int[] Force(Func<MatchLogic, bool> wanted, REEL_TYPE type = REEL_TYPE.n92, int level = 0)
    {
        int[] stops = Data.FindStops(type, wanted, level);
        Scenario.Read(Scenario.Line(type, stops));
        return stops;
    }

    /// <summary>Queues that many results on which nothing is won.</summary>
    public void ForceNothing(int spins = 1, REEL_TYPE type = REEL_TYPE.n92, int level = 0)
    {
        for (int spin = 0; spin < spins; spin++)
            Force(logic => !logic.matchResult.Any, type, level);
    }

    /// <summary>Queues a board too rare to be found by chance: on each reel, the first window, from the top, that is as wanted.</summary>
    public void ForceWindows(REEL_TYPE type, Func<int, int[], bool> wanted) => Scenario.Read(Scenario.Line(
        type,
        [
            .. Data.Strips(type).reels.Select((strip, reel) =>
                Enumerable.Range(0, strip.Length).First(stop => wanted(reel, [strip[stop], strip[stop + 1], strip[stop + 2]]))),
        ]));

    /// <summary>Plays on until the one thing of that type is on the stage.</summary>
    public T WaitFor<T>()
    {
        PlayUntil(() => Stage.All<T>().Any());
        return Stage.All<T>().Single();
    }

    public void Spin() => Stage.ClickWhenReady("Spin");

    /// <summary>Spins, plays whatever follows to its end, and returns how the balance changed.</summary>
    public long Play(float timeoutSeconds = 600)
    {
        long before = Machine.Credits;
        Spin();
        Finish(timeoutSeconds);
        return Machine.Credits - before;
    }

    public void Finish(float timeoutSeconds = 600) => PlayUntil(() => IsSettled, timeoutSeconds);

    /// <summary>Lets the machine play on, pressing whatever its popups, ceremonies and bonus games offer.</summary>
    public void PlayUntil(Func<bool> condition, float timeoutSeconds = 600) => Stage.RunUntil(
        () =>
        {
            if (!condition() && Time.Real >= nextPress)
                PressAnyPrompt();
            return condition();
        },
        timeoutSeconds,
        "the machine to get there");

    /// <summary>Presses one of the buttons that a popup, ceremony or bonus game offers; false if there is none. It never quits.</summary>
    public bool PressAnyPrompt()
    {
        nextPress = Time.Real + 0.25;
        if (DeclineToQuit())
            return true;

        var prompts = Scene.Popups.Descendants().Concat(SharedManager.Instance!.Descendants()).OfType<Button>();
        Button[] offered = [.. prompts.Where(button => button is not Dimmer && button.IsUsable && Stage.CanClick(button))];
        if (offered.Length > 0)
            Stage.Click(offered[App.Current.Cosmetic.Next(offered.Length)]);
        return offered.Length > 0;
    }

    /// <summary>Answers the question whether to quit, which the back key asks between turns, with no; false when it is not asked.</summary>
    public bool DeclineToQuit()
    {
        if (!Stage.Sees(Localization.GetString(LCode.PopupQuitGame)))
            return false;

        if (Stage.CanClick("BUTTON/Cancel"))
            Stage.Click("BUTTON/Cancel");
        else
            Stage.Step();
        return true;
    }

    public void Dispose() => Stage.Dispose();
}
