namespace Tovrel.Machines.Tests;

/// <summary>The developer panel's forced results, against the real backend in test mode.</summary>
public sealed class PanelForcedResultTests : IDisposable
{
    private readonly GameStage stage = new(developer: true);

    public PanelForcedResultTests() => stage.SignInAsGuest();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// R6 writes its line in a form of its own, with a board for each reel set in play (two at its second special level); R8 has three
    /// reels, and R4 a stop that names the middle row.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.S1, 0)]
    [InlineData(PROJECT.R4, 0)]
    [InlineData(PROJECT.R6, 0)]
    [InlineData(PROJECT.R6, 2)]
    [InlineData(PROJECT.R8, 0)]
    public void A_board_typed_in_the_panel_lands_as_the_same_board_forced_by_a_scenario_line(PROJECT project, int level)
    {
        var play = stage.EnterMachine(project);
        if (level > 0)
            play.ClimbTo(level);
        int[] stops = play.Data.FindStops(REEL_TYPE.n92, logic => !logic.matchResult.Any, level);
        Scenario.Read(Scenario.Line(REEL_TYPE.n92, [.. play.Machine.ActiveBoards.Select(_ => stops)]));
        play.Play();
        int[] shown = play.Machine.ActiveBoards[0].Shown();
        int columns = play.Data.Rules.Columns;
        var board = Enumerable.Range(0, columns * 3).Select(slot => shown[(slot / 3) + (slot % 3 * columns)] + 1);

        stage.Click("DEV");
        stage.Run(0.5f);
        stage.Type("Boards", $"n92[{string.Join(',', board)}]");
        stage.Click("Convert");
        stage.Click(stage.Find<CloseButton>());
        play.Play();

        Assert.All(play.Machine.ActiveBoards, set => Assert.Equal(shown, set.Shown()));
        Assert.Equal(Math.Max(level, 1), play.Machine.ActiveBoards.Count);
        Assert.False(Scenario.IsActive());
    }
}
