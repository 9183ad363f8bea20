namespace Tovrel.Machines.Tests;

internal static class TotalPopupSteps
{
    /// <summary>
    /// Waits for the series' total popup, checks that it is fading in, lets its count end and presses OK. Returns how long the popup
    /// then stays whole, and how long it takes to fade away.
    /// </summary>
    public static (float Whole, float Fading) CloseTotalAfterItsCount(this MachineStage play)
    {
        play.PlayUntil(() => play.Stage.All<PopupCongratulations>().Any());
        var popup = play.Stage.All<PopupCongratulations>().Single();
        play.Stage.Run(0.1f);
        Assert.InRange(popup.Alpha, 0.2f, 0.8f);

        string total = Util.ParsePoint(play.Machine.FreeCoin);
        play.Stage.RunUntil(() => popup.Descendants().OfType<Label>().Any(label => label.Text == total), 10);
        play.Stage.RunUntil(() => play.Stage.CanClick("BUTTON/OK"), 5);
        play.Stage.Click("BUTTON/OK");
        float whole = play.Stage.RunUntil(() => popup.Alpha < 1 || !popup.IsLive, 5);
        return (whole, play.Stage.RunUntil(() => !popup.IsLive, 5));
    }
}
