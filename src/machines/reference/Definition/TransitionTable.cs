/*
 * Holds a machine's state flow as immutable data: for a PState, the states that may follow it and
 * the label that opens its refusal text. StateMachine asks Refusal before a move and changes state
 * only when the answer is null. With returns a new table, so a definition can build on Common
 * without altering the shared one.
 */
using System.Collections.Immutable;
using static Tovrel.Machines.PState;

namespace Tovrel.Machines;

public enum PState
{
    NONE,
    INIT,
    IDLE,
    FREESPINSTART,
    SPIN,
    SPIN_STOP,
    MATCH,
    MATCH_SUCCESS,
    RESULT_NORMAL,
    RESULT_FREESPIN,
    SPIN_END,
}

/// <summary>Which states each state admits next, and the label under which it refuses any other.</summary>
public sealed class TransitionTable(ImmutableDictionary<PState, (string Label, PState[] Next)> rows)
{
    /// <summary>
    /// With replaces a state's whole row, so a variation must repeat the successors that it keeps.
    /// Staying put needs a listing too: IDLE to IDLE is admitted, SPIN to SPIN refused.
    /// </summary>
    public static TransitionTable Common { get; } = new TransitionTable([])
        .With(INIT, "state Pstate_INIT, ", INIT, IDLE)
        .With(IDLE, "state IDLE, ", SPIN, IDLE)
        .With(SPIN, "state_SPIN, ", SPIN_STOP, IDLE)
        .With(SPIN_STOP, "state_SPIN_STOP, ", MATCH)
        .With(MATCH, "state_MATCH, ", IDLE, MATCH_SUCCESS, RESULT_NORMAL, RESULT_FREESPIN, SPIN_END)
        .With(MATCH_SUCCESS, "Pstate_MATCH_SUCCESS, ", RESULT_FREESPIN, RESULT_NORMAL)
        .With(RESULT_NORMAL, "Pstate_RSULT_WIN_NORMAL, ", SPIN_END)
        .With(RESULT_FREESPIN, "Pstate_RSULT_WIN_FREESPIN, ", SPIN_END)
        .With(SPIN_END, "state_SPIN_END, ", SPIN, IDLE);

    /// <summary>This table with one state's row added or replaced.</summary>
    public TransitionTable With(PState state, string label, params PState[] next) => new(rows.SetItem(state, (label, next)));

    /// <summary>Null when the transition is admitted.</summary>
    public string? Refusal(PState from, PState to)
    {
        // A state without a row, such as NONE in Common, gets an empty list here, so every move
        // out of it is refused.
        var (label, next) = rows.GetValueOrDefault(from, ("RunState, ", []));
        return next.Contains(to) ? null : $"{label}invalid state error! [next : {to}]";
    }
}
