namespace Tovrel.Machines;

/// <summary>The steps that the machines of a <see cref="JackpotSymbolDefinition"/> share. Each tells its own stories with them.</summary>
public abstract class JackpotSymbolMachine(GameManager scene) : TieredJackpotMachine(scene)
{
    protected override bool PausesOnAutoWin => false;

    protected override bool HasControlSounds => true;

    private JackpotSymbolDefinition Design => (JackpotSymbolDefinition)Definition;

    protected abstract IEnumerator ShowFiveOfAKind();

    /// <summary>Between the logo and the capitals of the cabinet's columns.</summary>
    protected override JackpotPanel CreateJackpotPanel() => new(Definition, from: 138, to: 442);

    protected override Action? ReadSpinReply(Requests.Reply reply)
    {
        _ = reply["pickBonus"].Int;
        return base.ReadSpinReply(reply);
    }

    protected override void OutSlotMachineCenter(bool skip) => FadeCenterOut(skip);

    /// <summary>Plays the game that bonus symbols have earned, and hands on its prize: 0 if the player had to leave it.</summary>
    protected IEnumerator PlayPairGame(MatchSpecial bonus, Action<long> won)
    {
        Board.StopMatchRotate();
        var game = Scene.Popups.Add(Design.CreatePairGame(this, bonus.Count));
        yield return game.Open();
        if (!game.IsAbandoned)
            Report.EarnPickBonus(game.GetWinCoins());
        won(game.GetWinCoins());
    }

    /// <summary>Celebrates a free spin and adds it to the series. The buff goes on the lines alone.</summary>
    protected IEnumerator BankFreeSpin(float pause)
    {
        long lines = Result.GetCoin(out bool fiveOfAKind);
        Report.EarnFreeSpin(lines);
        Retrigger();
        if (fiveOfAKind)
            yield return ShowFiveOfAKind();
        yield return CelebrateJackpot();

        long win = Buffed(lines) + JackpotWin();
        yield return Ceremony(win);
        yield return BankFreeWin(win, pause);
    }

    /// <summary>The music stays low until the banner has gone.</summary>
    protected override IEnumerator DoEvent_FreeSpin(int count)
    {
        BeginFreeSpinIntro();
        yield return FreeSpinBanner(count);
        GrantFreeSpins(count);
        SoundManager.RestoreMusic();
    }

    protected override IEnumerator EndFreeSpins()
    {
        if (FreeCoin > 0)
        {
            yield return Wait.Seconds(1);
            yield return Scene.Popups.Add(Design.CreateTotalPopup()).Open(FreeCoin, IsAuto);
        }

        LeaveFreeSpins();
        yield return PayTotal(FreeCoin);
    }
}
