using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>
/// Decides one player's requests on one machine, changing the state and pools it was made with. This class holds what all machines
/// share: the refusals, the stake, the stops and the series; a subclass says what a board and a bonus game pay. It serves one thread.
/// </summary>
public abstract class MachineSettlement
{
    private PlayerStanding _player;

    private protected MachineSettlement(SettlementContext context)
    {
        (Data, State, Pools, Random) = context;
        Logic = Data.CreateLogic();
        Stops = new int[Data.Rules.Columns];
        Outcome = new PlayOutcome(this);
    }

    public MachineState State { get; }

    public JackpotPools Pools { get; }

    /// <summary>The request that the client owes next; a paid spin when nothing is open.</summary>
    public PlayMode NextMode =>
        State.PendingWheel ? WheelMode : State.PendingPick > 0 ? PlayMode.Bonus : State.FreeSpins > 0 ? PlayMode.Free : PlayMode.Normal;

    private protected MachineData Data { get; }

    private protected IRandomSource Random { get; }

    private protected MatchLogic Logic { get; }

    private protected int[] Stops { get; }

    private protected PlayOutcome Outcome { get; }

    private protected PlayRequest Request { get; private set; }

    private protected MatchResult Result => Logic.matchResult;

    private protected bool IsFree => Request.Mode == PlayMode.Free;

    private protected SPIN_MODE SpinMode => IsFree ? SPIN_MODE.FREE : SPIN_MODE.NORMAL;

    private protected bool HasBuff => _player.GoldBuff;

    private protected long BetCoins => Data.Rule.GetBetCoins(State.Bet);

    private protected WheelTable? Wheel => Data.Rules.Wheel;

    /// <summary>The mode in which the client asks for this machine's wheel.</summary>
    private protected virtual PlayMode WheelMode => PlayMode.Roulette;

    public PlayOutcome Play(in PlayRequest request, in PlayerStanding player)
    {
        _player = player;
        Outcome.Reset();
        Outcome.Refusal = Refuse(request);
        if (Outcome.Refusal != null)
            return Outcome;

        // A client that gave up on a bonus game spins on. Its prize waits, so that this reply credits only what the spin shows.
        if (request.Mode is PlayMode.Normal or PlayMode.Free && State.HasPendingBonus)
        {
            while (State.HasPendingBonus)
                Settle(new PlayRequest(NextMode));
            State.Unclaimed += Outcome.Win;
            Outcome.Reset();
        }

        Settle(request);
        return Outcome;
    }

    /// <summary>
    /// For a login, room-out or rule request: plays the free spins and bonuses that were left open and returns their sum to credit.
    /// Levels, holds and paid bonus spins lapse; a ticket keeps waiting. The outcome has no reply.
    /// </summary>
    public PlayOutcome PlayOut(in PlayerStanding player)
    {
        _player = player;
        Outcome.Reset();
        PlayWhatIsOpen();
        return Outcome;
    }

    /// <summary>
    /// Makes a ticket wait for the machine's first free spin. The client starts from a fresh machine and knows only this ticket, so
    /// whatever was open, an older ticket included, is played out and returned to credit.
    /// </summary>
    public PlayOutcome StartTicket(int spins, int bet, in PlayerStanding player)
    {
        _player = player;
        Outcome.Reset();
        if (!Data.Rules.TakesTickets || spins <= 0 || Data.Rule.GetBetCoins(bet) == 0)
        {
            Outcome.Refusal = LCode.InvalidRequests;
            return Outcome;
        }

        PlayWhatIsOpen();
        RedeemTicket();
        PlayWhatIsOpen();
        (State.TicketSpins, State.TicketBet) = (spins, bet);
        return Outcome;
    }

    /// <summary>The machine's entry in the "jackpot" list of the pool reply; null when it has no jackpot.</summary>
    public virtual JsonObject? PoolEntry() => null;

    internal void WriteReply(JsonObject reply)
    {
        reply["winCoin"] = Outcome.Win;
        if (Request.Mode is not (PlayMode.Normal or PlayMode.Free))
        {
            WriteBonusReply(reply);
            return;
        }

        reply["board"] = BoardJson(Stops);
        reply["rtp"] = State.LastReelType.ToString();
        reply["freeSpin_ct"] = State.FreeSpins;
        WriteSpinReply(reply);
    }

    private protected static JsonArray BoardJson(int[] stops) => [.. stops.Select(stop => (JsonNode)(stop + 1))];

    /// <summary>Credits the evaluated board and opens what it earned.</summary>
    private protected abstract void SettleSpin();

    /// <summary>Plays one request of the waiting pick or wheel.</summary>
    private protected virtual void SettleBonus() => throw new InvalidOperationException($"{Data.Rule.GameName} has no bonus game.");

    private protected virtual void FeedPools(long stake)
    {
    }

    private protected virtual void WriteSpinReply(JsonObject reply)
    {
    }

    private protected virtual void WriteBonusReply(JsonObject reply)
    {
    }

    private protected long Buffed(long amount) => GoldBuff.Apply(amount, HasBuff);

    /// <summary>Credits a spin's line win under the kind of spin it was; call it before a bonus spin is counted off.</summary>
    private protected void CreditLines(long amount) =>
        Outcome.Credit(IsFree ? Feature.FreeSpins : State.BonusSpins > 0 ? Feature.BonusSpins : Feature.BaseGame, amount);

    private protected void AwardFreeSpins(int spins)
    {
        State.FreeSpins += spins;
        if (spins > 0 && !IsFree)
            Outcome.Start(Feature.FreeSpins);
    }

    /// <summary>Settles the waiting wheel on a drawn, or the forced, wedge.</summary>
    private protected int TurnWheel()
    {
        State.PendingWheel = false;
        return Request.ForcedWedge ?? Wheel!.Draw(Random);
    }

    /// <summary>Draws, or takes the forced, stops of one board and evaluates them.</summary>
    private protected void TurnBoard(int board, int[] stops)
    {
        if (Request.ForcedStops is { } forced && board < forced.Count)
            forced[board].CopyTo(stops, 0);
        else
            Data.Strips(State.LastReelType, State.Level).DrawStops(Random, stops);
        Logic.Do_Match(State.LastReelType, stops, State.Bet, State.Level, SpinMode);
    }

    // Every code is one whose message lets the player leave; none offers only a retry.
    private LCode? Refuse(in PlayRequest request)
    {
        if (request.Mode is not (PlayMode.Normal or PlayMode.Free))
            return IsEarned(request) ? null : LCode.InvalidRequests;
        if (request.Mode == PlayMode.Free ? State.FreeSpins + State.TicketSpins == 0 : State.FreeSpins > 0)
            return LCode.FreeSpinCountError;
        if ((request.Level != 0 && request.Level != State.Level + 1) || !FitsStrips(request))
            return LCode.InvalidRequests;
        if (request.Mode == PlayMode.Free)
            return request.Bet <= Data.Rule.Bets.Count ? null : LCode.InvalidRequests;

        // Paid bonus spins are locked to the bet that earned them.
        if (State.BonusSpins > 0 ? request.Bet != State.Bet : request.Bet < 1 || request.Bet > Data.Rule.GetBettingMax(_player.Level))
            return LCode.InvalidRequests;
        return _player.Gold < Data.Rule.GetBetCoins(request.Bet) ? LCode.NotEnoughGolds : null;
    }

    private bool IsEarned(in PlayRequest request) => request.Mode == PlayMode.Bonus
        ? State.PendingPick > 0
        : request.Mode == WheelMode && State.PendingWheel && (request.ForcedWedge ?? 0) < Wheel!.Count;

    private bool FitsStrips(in PlayRequest request) =>
        request.ForcedStops is not { } boards
        || boards.Take(Data.Rules.BoardCount(State.Level)).All(Data.Strips(ReelTypeOf(request), State.Level).Accepts);

    private REEL_TYPE ReelTypeOf(in PlayRequest request) =>
        request.ForcedType ?? _player.Set.For(request.Mode == PlayMode.Free ? SPIN_MODE.FREE : SPIN_MODE.NORMAL);

    private void Settle(in PlayRequest request)
    {
        Request = request;
        if (request.Mode == PlayMode.Normal)
        {
            State.Bet = request.Bet;
            Outcome.Stake = BetCoins;
            FeedPools(Outcome.Stake);
        }
        else if (request.Mode == PlayMode.Free)
        {
            if (State.FreeSpins == 0)
                RedeemTicket();
            State.FreeSpins--;
        }
        else
        {
            SettleBonus();
            return;
        }

        State.LastReelType = ReelTypeOf(request);
        TurnBoard(0, Stops);
        SettleSpin();
    }

    private void RedeemTicket()
    {
        if (State.TicketSpins > 0)
            (State.FreeSpins, State.Bet, State.TicketSpins, State.TicketBet) = (State.TicketSpins, State.TicketBet, 0, 0);
    }

    private void PlayWhatIsOpen()
    {
        while (NextMode != PlayMode.Normal)
            Settle(new PlayRequest(NextMode));
        Outcome.Credit(Feature.Pick, State.Unclaimed);
        (State.Unclaimed, State.Level, State.BonusSpins, State.Holds) = (0, 0, 0, null);
    }
}
