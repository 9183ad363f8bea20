namespace Tovrel.Machines;

/// <summary>
/// Boxes are opened until one prize has shown twice. The server scripts the reveals, or chance does when offline. The machine's
/// animation "pair_game" has the states "Intro" and "Hide", and empty groups for "boxes", "prizes", "factors" and "footer".
/// </summary>
public abstract class PairGame : PickGame
{
    private const float AutoSeconds = 3;

    private readonly PairGameLook look;
    private readonly int symbolCount;
    private readonly long totalBet;
    private readonly IReadOnlyList<RBonusSlot> slots = RowDraw.Table(RBonusRule.BonusGame);
    private readonly Animator ani;
    private readonly Label prompt;
    private readonly Button button_OK;
    private Queue<int>? eventQueue;
    private long resultWinCoin;

    protected PairGame(SlotMachine machine, int symbolCount, PairGameLook look) : base(machine)
    {
        (this.look, this.symbolCount, totalBet) = (look, symbolCount, machine.BetCoins);
        Add(new Backdrop(Art(look.Backdrop)) { Name = "scene", Alpha = 0 });
        ani = Add(new Animator(Art("pair_game")) { Target = this });
        Boxes = [.. look.Boxes.Select(place => Group("boxes").Add(AddPick(new PairBox(Art("pair_box"), look) { Position = place })))];
        Prizes =
        [
            .. slots.Select((_, row) => Group("prizes").Add(new PairPrize(machine.Definition, PictureOf(row), PrizeOf(row), look.PrizeSize)
            {
                Position = look.PrizeStep * (row - (slots.Count - 1) / 2f),
            })),
        ];
        for (int count = 3; count <= 5; count++)
            AddFactor(count);
        prompt = Group("footer").Add((Theme.Heading with { FontSize = 28 }).Label("PAIR/Prompt", width: 640));
        button_OK = Group("footer").Add(new TextButton("BUTTON/OK", ButtonColour.Green) { Size = new(190, 54), X = 230, Active = false });
    }

    public IReadOnlyList<PairBox> Boxes { get; }

    /// <summary>By row of the prize table.</summary>
    public IReadOnlyList<PairPrize> Prizes { get; }

    protected override float AutoPickSeconds => AutoSeconds;

    private PairBox[] Closed => [.. Boxes.Where(box => box.Row == null)];

    /// <summary>The prize, gold buff included; 0 until the pair is found, and for a game that was abandoned.</summary>
    public long GetWinCoins() => resultWinCoin;

    /// <summary>The whole game. The window is gone when it ends.</summary>
    public IEnumerator Open()
    {
        OnOpening();
        yield return ani.Play("Intro");
        yield return FindPair();
        if (!IsAbandoned)
        {
            yield return Wait.Seconds(2.5f);
            prompt.MoveXTo(-110, 0.2f);
            yield return WaitForPress(button_OK, AutoSeconds);
            SoundManager.PlaySfx(look.OkSound);
        }

        SoundManager.RestoreMusic(0.2f);
        foreach (var prize in Prizes)
            prize.Highlight(false);
        yield return ani.Play("Hide");
        Destroy();
    }

    protected abstract void OnOpening();

    protected virtual void OnPairFound()
    {
    }

    /// <summary>What the reveal that made the pair wins.</summary>
    protected virtual long WinOf(RowDraw reveal) => PrizeOf(reveal.Row!.Value);

    protected override int AutoPickIndex() => Boxes.ToList().IndexOf(Closed[App.Current.Cosmetic.Next(Closed.Length)]);

    protected override void OnPicked(int index, IEnumerable<Button> others)
    {
        SoundManager.PlaySfx(look.PickSound);
        Boxes[index].Interactable = false;
    }

    protected override void OnPickUndone()
    {
        foreach (var box in Closed)
            box.Interactable = true;
    }

    private IEnumerator FindPair()
    {
        while (Closed.Length > 0)
        {
            yield return TakePick(() => RowDraw.Reveal(slots, opened: Boxes.Count - Closed.Length + 1, NextOffline));
            if (IsAbandoned)
                yield break;

            int row = Outcome!.Row!.Value;
            yield return Boxes[PickedIndex].Open(row, PictureOf(row));
            Prizes[row].MarkFound();
            if (Outcome.WinCoin is { } credited ? credited > 0 : eventQueue!.Count == 0)
            {
                ShowPair(row, WinOf(Outcome));
                yield break;
            }

            yield return Wait.Seconds(0.25f);
        }

        // The server has let the boxes run out without a prize: all that is left is to leave.
        yield return OfferRetry(() => false);
    }

    private void ShowPair(int row, long win)
    {
        resultWinCoin = win;
        OnPairFound();
        foreach (var box in Boxes)
            box.ShowOutcome(row);
        Prizes[row].Highlight(true);
        prompt.Localise(() => string.Format(KData.GetTranslation("PAIR/Won{0}"), Util.ParsePoint(win)));
        prompt.Width = 440;
        prompt.PunchScale(new(0.3f), 0.6f);
    }

    /// <summary>What that many bonus symbols multiply the prizes by; the one in force is lit.</summary>
    private void AddFactor(int count)
    {
        float factor = MachineRules.CountBonus(count);
        var plaque = Group("factors").Add(new Picture(Art("meter")) { Size = new(168, 54), Position = look.FactorStep * (count - 4) });
        plaque.Alpha = factor == MachineRules.CountBonus(symbolCount) ? 1 : 0.5f;
        plaque.Add(Theme.Heading.Label($"{count}", x: -52));
        var symbol = Machine.Definition.SymbolPicture(Machine.Definition.Rules.Find(ICON_TYPE.PICKBONUS)!);
        plaque.Add(new Picture(symbol) { Size = new(50), Fit = Fit.Contain, X = -16 });
        plaque.Add(Theme.Number.Label(FormattableString.Invariant($"x{factor}"), x: 38));
    }

    private int NextOffline() => (eventQueue ??= new(RevealOrder.Draw(slots, Machine.Luck))).Dequeue();

    private long PrizeOf(int row) =>
        Machine.Definition.Rules.PickPrize(symbolCount, totalBet, slots[row].GetMultiplier(), SharedManager.IsGoldBuff());

    private string PictureOf(int row) => Art($"pair/prize_{row + 1}");

    private string Art(string name) => Machine.Definition.Art(name);

    private SceneObject Group(string name) => ani.Find<SceneObject>(name);
}
