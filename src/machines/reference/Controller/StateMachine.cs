namespace Tovrel.Machines;

/// <summary>Moves between the states that a table admits, and runs each state's routine on its owner.</summary>
/// <param name="enter">Gives the routine of a state just entered; null for one that is over at once.</param>
public sealed class StateMachine(Behaviour owner, TransitionTable table, PState first, Func<PState, IEnumerator?> enter)
{
    public PState State { get; private set; } = first;

    /// <summary>
    /// Takes effect inside the call: the new routine's first step has run when this returns. A refusal is logged as an error.
    /// </summary>
    public Sequence? RunState(PState next)
    {
        GEditor.Instance?.UpdateDisplayState($"State: {State} → {next}");
        if (table.Refusal(State, next) is { } refusal)
        {
            Log.Error(refusal);
            return null;
        }

        State = next;
        return enter(next) is { } routine ? owner.Run(routine) : null;
    }
}
