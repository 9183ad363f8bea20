namespace Tovrel.Machines;

/// <summary>
/// A bonus game of picks. A machine adds its picks, writes its own opening, reveal and closing, and between the first two yields
/// <see cref="TakePick"/> for each pick.
/// </summary>
public abstract class PickGame(SlotMachine machine, bool holdsKeys = true) : BonusWindow(machine, holdsKeys)
{
    private readonly List<Button> picks = [];
    private bool takesPick;

    public IReadOnlyList<Button> Picks => picks;

    /// <summary>−1 until the player has picked.</summary>
    public int PickedIndex { get; private set; } = -1;

    /// <summary>The answered draw; null before it, and for a game that was abandoned.</summary>
    public RowDraw? Outcome { get; private set; }

    /// <summary>The row that was won.</summary>
    public RBonusSlot? Won => Outcome?.Rows[Outcome.Row!.Value];

    protected virtual float AutoPickSeconds => AutoPressSeconds;

    /// <summary>Picks, unless the game is still opening or has its pick.</summary>
    public virtual void Btn_Click(int index)
    {
        if (!takesPick)
            return;

        (takesPick, PickedIndex) = (false, index);
        OnPicked(index, picks.Where((_, other) => other != index));
    }

    /// <summary>Makes a button the next pick, named "Pick 1", "Pick 2" and so on. It may stand anywhere in the window.</summary>
    protected T AddPick<T>(T button)
        where T : Button
    {
        int index = picks.Count;
        picks.Add(button);
        button.Name = $"Pick {index + 1}";
        button.Clicked += () => Btn_Click(index);
        return button;
    }

    /// <summary>
    /// Waits for the pick and its draw. A failed draw undoes the pick, and the player picks again or leaves; so this ends with
    /// <see cref="Won"/> or with <see cref="BonusWindow.IsAbandoned"/>.
    /// </summary>
    protected IEnumerator TakePick(Func<RowDraw> draw)
    {
        takesPick = true;
        var automatic = Machine.IsAuto ? After(AutoPickSeconds, () => Btn_Click(AutoPickIndex())) : null;
        yield return Wait.While(() => takesPick);
        automatic?.Stop();
        while (!IsAbandoned)
        {
            var asked = draw();
            yield return asked;
            if (asked.Row != null)
            {
                Outcome = asked;
                yield break;
            }

            (takesPick, PickedIndex) = (true, -1);
            OnPickUndone();
            yield return OfferRetry(() => !takesPick);
        }

        takesPick = false;
    }

    protected virtual int AutoPickIndex() => App.Current.Cosmetic.Next(picks.Count);

    /// <summary>Shows the pick, and puts the others away, while the prize is still unknown.</summary>
    protected abstract void OnPicked(int index, IEnumerable<Button> others);

    /// <summary>Takes back whatever <see cref="OnPicked"/> did. A game that asks no server needs nothing here.</summary>
    protected virtual void OnPickUndone()
    {
    }
}
