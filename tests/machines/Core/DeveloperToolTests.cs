/*
 * Drives the developer panel, forced scenario lines, the report file and the frame capture on an
 * S1 stage. xUnit builds a new instance for each test case, so the stage is not shared between
 * them. An expected log error is announced before the step that causes it, and the static report
 * settings on GEditor are set before the first spin.
 */
namespace Tovrel.Machines.Tests;

public sealed class DeveloperToolTests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.S1, developer: true);

    private Stage Stage => play.Stage;

    private string ReportPath => Path.Combine(Stage.DataFolder, "S1_Android_Report.csv");

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_panel_slows_the_game_and_turns_a_typed_board_into_the_next_result()
    {
        Stage.Click("DEV");
        Stage.Run(0.5f);
        Assert.Equal(0.005f, Time.Scale);
        Stage.Log.ExpectError("모든 릴의 심볼을 선택해주세요");
        Stage.Click("Commit");
        Assert.False(Scenario.IsActive());

        Stage.Type("Boards", "n92[9,9,9,9,9]");
        Stage.Click("Convert");
        Stage.Click(Stage.Find<CloseButton>());
        play.Play();

        // Typed symbols count from one and Shown counts from zero, so a typed 9 comes back as 8.
        Assert.Equal([8, 8, 8, 8, 8], play.Machine.Board.Shown()[..5]);
        Assert.Equal((1, play.Machine.Result.GetCoin()), (Time.Scale, GEditor.Instance!.LogTotalCoin));
        Assert.True(Stage.Sees("State: SPIN_END → IDLE"));
    }

    /// <summary>
    /// Three stops are too few for S1's five reels, and x is no number; either way the spin still
    /// runs and ends on the board shown before.
    /// </summary>
    [Theory]
    [InlineData("n92,1,2,3")]
    [InlineData("n92,1,2,x,4,5")]
    public void A_forced_line_that_cannot_be_played_is_skipped_and_the_reels_land_where_they_were(string line)
    {
        int[] before = play.Machine.Board.Shown();
        Scenario.Read(line);
        Stage.Log.ExpectError("시나리오 데이터 조건에 맞지 않습니다.");

        play.Play();

        Assert.Equal(before, play.Machine.Board.Shown());
    }

    [Fact]
    public void Previews_play_to_their_end_and_pay_nothing()
    {
        foreach (var (caption, _) in GEditor.Instance!.Previews)
        {
            Stage.Click("DEV");
            Stage.Run(0.5f);
            Stage.Click(caption);
            // Without this wait for input to be taken, the next one could end before the preview
            // has begun.
            Stage.RunUntil(() => !MenuBottom.InputKeyWating, 1);
            play.PlayUntil(() => MenuBottom.InputKeyWating, 20);
        }

        Assert.Equal((1, KData.OfflineCoin), (Time.Scale, play.Machine.Credits));
    }

    [Fact]
    public void Each_report_run_adds_a_row_and_starts_afresh()
    {
        (GEditor.IsReport, GEditor.CheckCount) = (true, 2);
        play.ForceNothing(4);

        for (int spin = 0; spin < 4; spin++)
            play.Play();

        // Two spins without a win cost 600. The rows match because balance and counters restart
        // after every second spin; a carried balance would put the second row 600 lower.
        string row = $"2,2,{KData.OfflineCoin - 600},0,0,0,0,0,600,0,0,0,300";
        Assert.Equal($"{ReportFormat.Common.Header}\n{row}\n{row}\n", File.ReadAllText(ReportPath));
    }

    [Fact]
    public void A_report_that_cannot_be_written_keeps_its_counters_and_play_goes_on()
    {
        (GEditor.IsReport, GEditor.CheckCount) = (true, 0);
        // A folder in the report's place makes the file write fail.
        Directory.CreateDirectory(ReportPath);
        Stage.Log.ExpectError("ReportSave Error: ");
        play.ForceNothing();

        play.Play();

        Assert.Equal(1, play.Machine.Report["BaseSpin"]);
    }

    [Fact]
    public void The_capture_tool_writes_numbered_frames_with_their_true_opacity()
    {
        var tool = new ToSequencePNG { rect = new(20, 10), duration = 0.2f };
        tool.Add(new Box(new(200, 100, 0, 128)) { Size = new(10), X = 5 });

        Stage.Add(tool).Btn_CaptureScreen();
        Stage.RunUntil(() => tool.done);

        string[] files = [.. Directory.GetFiles(Path.Combine(Stage.DataFolder, "symbols")).Order()];
        Assert.Equal((5, "screenShot_00004.png"), (files.Length, Path.GetFileName(files[^1])));
        using var frame = SkiaSharp.SKBitmap.Decode(files[0]);
        // X = 5 counts from the centre of the 20-wide frame, so the box covers x 10 to 20. Red
        // must stay near 200; darkened by its own opacity it would read about 100.
        Assert.Equal(0, frame.GetPixel(2, 5).Alpha);
        Assert.InRange(frame.GetPixel(15, 5).Alpha, 127, 129);
        Assert.InRange(frame.GetPixel(15, 5).Red, 196, 204);
    }
}
