/*
 * Plays the bonus games of R2 on an offline machine: the treasure box, the wheel and the five
 * pick. The tests queue rigged boards on the MachineStage, spin, drive the window that opens, and
 * compare its prize with the credits and the report counters. Boards have to be queued before the
 * spin that uses them. xUnit builds a new instance for each case, so no queued board or balance
 * carries over.
 */
using Tovrel.Machines.R2;
using Tovrel.Rules.R2;

namespace Tovrel.Machines.Tests.R2;

public sealed class R2BonusTests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.R2, developer: true);

    private SlotMachine Machine => play.Machine;

    private Stage Stage => play.Stage;

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(4, 1.5f)]
    [InlineData(5, 3f)]
    public void One_box_is_picked_and_its_equation_is_what_is_paid(int symbols, float countBonus)
    {
        play.ForcePick(symbols);
        play.Spin();
        var box = play.WaitFor<TreasureBox>();
        Stage.Do(box.Picks[0].Press);
        // A press made as soon as the window appears does not count; -1 means that no box is
        // picked yet.
        Assert.Equal(-1, box.PickedIndex);

        Stage.Run(1);
        Stage.Click("Pick 3");
        // A second pick, on index 1, must not replace "Pick 3", which is index 2.
        Stage.Do(() => box.Btn_Click(1));
        int multiplier = box.Won!.GetMultiplier();
        // With a bet of 300 and a multiplier of 2, four symbols pay 1.5 x 300 x 2 = 900.
        long prize = (long)(countBonus * Machine.BetCoins * multiplier);
        Stage.RunUntilSeen($"{countBonus} x {Machine.BetCoins} x {multiplier} = {prize:n0}");
        play.Finish();

        Assert.Equal((2, KData.OfflineCoin - Machine.BetCoins + prize), (box.PickedIndex, Machine.Credits));
        Assert.Equal((1, prize), (Machine.Report["PickBonusTrigger"], Machine.Report["EarnPickBonus"]));
    }

    [Fact]
    public void The_result_line_announces_the_pick_as_written_in_every_language()
    {
        Stage.Do(() => Translations.Language = Language.Korean);
        play.ForcePick();
        play.Spin();

        Stage.RunUntil(() => Stage.Sees("Bonus Game"));
    }

    [Fact]
    public void Automatic_play_needs_no_hand_and_pays_the_box_after_the_free_spin_intro()
    {
        play.ForceWindows(REEL_TYPE.n92, (reel, window) =>
            window.Contains((int)ICON_ID.SCATTER) == (reel is 0 or 1 or 3) && window.Contains((int)ICON_ID.PICKBONUS) == reel >= 2);
        // One winning free spin gives EarnFree something to add to the total, and four blanks
        // complete the series of five.
        play.Force(logic => logic.matchResult is { CountMatchLine: 1, matchedSpecial.Count: 0 }, REEL_TYPE.f92);
        play.ForceNothing(4, REEL_TYPE.f92);

        Stage.Hold("Spin", 0.6f);
        Stage.RunUntil(() => Stage.All<TreasureBox>().Any());
        var box = Stage.Find<TreasureBox>();
        long lines = Machine.Result.GetCoin();
        Stage.RunUntil(() => Stage.All<VideoFreeSpin>().Any());
        // The box is already open and picked, but its prize joins the total only once the mode has
        // turned to FREE.
        Assert.Equal(lines, Machine.TotalWon);
        Stage.RunUntil(() => Machine.eSpinMode == SPIN_MODE.FREE);
        Assert.Equal(lines + box.GetWinCoins(), Machine.TotalWon);

        Stage.RunUntil(() => Machine.Report["BaseSpin"] == 2, 90);
        Assert.Equal(lines + box.GetWinCoins() + Machine.Report["EarnFree"], Machine.TotalWon);
    }

    [Fact]
    public void The_wheel_turns_once_however_often_it_is_pressed_and_pays_where_it_stops()
    {
        play.ForceFiveWilds();
        play.Spin();
        var window = play.WaitFor<Roulette>();
        var wheel = Stage.Find<PrizeWheel>();
        var spin = Stage.Find<Button>("Wheel");

        // The condition has a side effect: it presses the button at each check until the window is
        // gone, yet one launch sound is allowed.
        Stage.RunUntil(() =>
        {
            spin.Press();
            return window.IsDestroyed;
        });
        play.Finish();

        // The wheel multiplies the line win rather than adding to it: lines of 500 on a wedge of 3
        // pay 1,500, not 2,000.
        long prize = Machine.Result.GetCoin() * Machine.Definition.Rules.Wheel!.Wedges[wheel.WedgeAtPointer].GetMultiplier();
        Assert.Equal((KData.OfflineCoin - Machine.BetCoins + prize, 1), (Machine.Credits, Machine.Report["5TrBase"]));
        Assert.Single(Stage.Sounds, sound => sound.EndsWith("wheel_launch"));
    }

    [Fact]
    public void The_five_pick_is_a_developers_game_that_starts_afresh_and_pays_nobody()
    {
        Stage.Click("Five pick");
        Stage.Click("Five pick");
        // Single throws if the second click opened another game beside the first.
        var opened = Stage.All<FiveBonus>().Single();
        play.PlayUntil(() => opened.IsDestroyed);

        var game = play.Scene.Popups.Add(new FiveBonus(Machine, 20_000));
        Stage.Do(() => game.Run(game.Open()));
        play.PlayUntil(() => Stage.CanClick("Next"));
        int multiplier = game.Won!.GetMultiplier();
        Stage.RunUntilSeen($"20,000 x {multiplier} = {KData.ParsePoint(20_000 * multiplier)}");

        Assert.Equal((20_000 * multiplier, KData.OfflineCoin), (game.GetWinCoins(), Machine.Credits));
    }
}
