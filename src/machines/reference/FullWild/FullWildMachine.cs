namespace Tovrel.Machines;

/// <summary>The steps that the machines of a <see cref="FullWildDefinition"/> share. Each tells its own stories with them.</summary>
public abstract class FullWildMachine(GameManager scene) : TieredJackpotMachine(scene)
{
    protected FullWildBoard Reels => (FullWildBoard)Board;

    protected override bool PausesOnAutoWin => false;

    protected override void OutSlotMachineCenter(bool skip) => FadeCenterOut(skip);

    protected override void OnSpinStarted() => Reels.PlaySpinStart();

    /// <summary>Celebrates a paid spin's jackpot, if it has one, and then shows that amount as won.</summary>
    protected IEnumerator CelebrateJackpot(long thenShown)
    {
        if (Result.GetJackpot() == JACKPOT.None)
            yield break;

        yield return CelebrateJackpot();
        Bar.Display_Win(thenShown);
    }

    /// <summary>Plays the pick that bonus symbols have earned, and hands on its prize: 0 if the player had to leave it.</summary>
    protected IEnumerator PlayTreasureGame(MatchSpecial bonus, bool reportsBuff, Action<long> won)
    {
        ReadyDisplay();
        var game = Scene.Popups.Add(((FullWildDefinition)Definition).CreateTreasureGame(this, bonus.Count));
        yield return game.Open();
        if (!game.IsAbandoned)
            Report.EarnPickBonus(game.Prize(reportsBuff && SharedManager.IsGoldBuff()));
        won(game.Prize(SharedManager.IsGoldBuff()));
    }

    protected override IEnumerator EndFreeSpins()
    {
        if (FreeCoin > 0)
        {
            yield return Wait.Seconds(1);
            yield return Scene.Popups.Add(((FullWildDefinition)Definition).CreateTotalPopup()).Open(FreeCoin, IsAuto);
        }

        LeaveFreeSpins();
        yield return PayTotal(FreeCoin);
    }
}
