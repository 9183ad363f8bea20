namespace Tovrel.Machines;

/// <summary>The best symbols' pays at a glance. Only the developer panel opens it: players have the help.</summary>
public sealed class PopupPayTable(HelpBook book) : PopupBase
{
    /// <summary>Ends as the popup begins to close.</summary>
    public IEnumerator Open()
    {
        var panel = Add(new Picture(book.Definition.Art("panel")) { Size = new(1110, 630), Y = -24, BlocksPointer = true });
        panel.Scale = new(0.85f);
        panel.Add(book.Pays().First()).Y = -40;
        var btn_OK = panel.Add(new TextButton("BUTTON/OK", ButtonColour.Green) { Y = 240 });
        Keys.First = btn_OK;
        btn_OK.Clicked += () => Interactable = false;
        DoAct_Open(withBackground: false, POPUP_ANI.SCALE_TYPE_01);
        yield return Wait.While(() => Interactable);

        SoundManager.PlaySfx(SOUNDFX.BTN);
        DoAct_Close();
    }
}
