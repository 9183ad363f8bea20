namespace Tovrel.Machines.R3N;

/// <summary>The total of a series: it stands at 0 until the count begins, ends without a ring, and fades at OK.</summary>
public sealed class R3Congratulations : PopupCongratulations
{
    public R3Congratulations(MachineDefinition machine) : base(machine) =>
        (IntroSeconds, ExitSeconds, AutoOkSeconds, Total.Text) = (2.1f, 2, 3, "0");

    protected override void OnCounted() => SoundManager.StopSfx(SOUNDFX.RESULT_COIN);

    protected override void Call_Ok()
    {
        base.Call_Ok();
        Total.FadeTo(0, 1).Eased(Ease.InCubic);
    }
}
