namespace Tovrel.Machines;

/// <summary>A game that no spin opens, offered as a button of the developer panel.</summary>
public sealed class DeveloperGame
{
    private readonly Func<SlotMachine, SceneObject> start;

    private DeveloperGame(string caption, Func<SlotMachine, SceneObject> start) => (Caption, this.start) = (caption, start);

    public string Caption { get; }

    /// <param name="play">The whole game, run on its own window.</param>
    public static DeveloperGame Of<T>(string caption, Func<SlotMachine, T> create, Func<T, IEnumerator> play)
        where T : SceneObject => new(caption, machine =>
    {
        var window = machine.Scene.Popups.Add(create(machine));
        window.Run(play(window));
        return window;
    });

    /// <summary>The button opens the game on an idle machine; pressed during the game, it starts it afresh.</summary>
    internal void Offer(GEditor panel, SlotMachine machine)
    {
        SceneObject? window = null;
        panel.AddButton(Caption, () =>
        {
            if (machine.State != PState.IDLE)
                return;

            window?.Destroy();
            window = start(machine);
        });
    }
}
