namespace Tovrel.Machines;

/// <summary>The banner that starts free spins, with their number.</summary>
public sealed class PopupFreeSpin(MachineDefinition machine) : PopupBase
{
    public float Seconds { get; init; } = 4.667f;

    public bool WithBackground { get; init; }

    /// <summary>Ends as the banner begins to fade.</summary>
    public IEnumerator Open(int count)
    {
        var splash = Add(new Splash(machine.Art("free_spins")) { Y = -36 });
        var medal = splash.Body.Add(new Picture(machine.Art("meter")) { Size = new(220, 104), Y = 226, Scale = Vector2.Zero });
        medal.Add((Theme.Title with { FontSize = 76 }).Label($"+{count}", y: -2, width: 180));
        medal.ScaleTo(1, 0.5f).Eased(Ease.OutBack).Delayed(0.7f);

        DoAct_Open(WithBackground, POPUP_ANI.FADE_INOUT);
        yield return Wait.Seconds(Seconds);
        DoAct_Close();
    }
}
