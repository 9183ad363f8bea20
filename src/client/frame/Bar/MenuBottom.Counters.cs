/*
 * Builds the bar's wells and writes the balance, bet, win, spin counts and result message into
 * them. BuildCounters creates the labels and has to run before any display method, which is why
 * the constructor calls it as soon as bottomTrans exists. Most displays write straight to their
 * label, but the balance goes through the BalanceDisplays event, which brings it back to
 * ShowCredits while the bar is enabled.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Frame;

public sealed partial class MenuBottom
{
    private const float actWin_Dur = 0.35f;
    private const int actWin_Vib = 10;
    private static readonly Vector2 actWin_Value = new(0.015f, 0.05f);

    private Label tCredits;
    private Label tTotalBet;
    private Label tWin;
    private Label tFreeSpinCount;
    private Label tMessageResult;
    private SceneObject groupFreeSpinCount;

    /// <summary>The balance as it reads now, which trails the true one during a count-up.</summary>
    public long ShownCredits { get; private set; }

    /// <summary>What the win counter reads; 0 while it is empty.</summary>
    public long ShownWin { get; private set; }

    /// <summary>
    /// Ends a running punch and restores the base scale first, since a punch cut off midway would
    /// otherwise leave the object at a wrong size. The strength follows both factors: multiple 2 at
    /// base scale 1 punches by 0.03 across and 0.1 down.
    /// </summary>
    public static void DoAct_TextPunchScale(SceneObject obj, float multiple, float baseScale = 1)
    {
        obj.KillTweens();
        obj.Scale = new(baseScale);
        obj.PunchScale(actWin_Value * multiple * baseScale, actWin_Dur, actWin_Vib);
    }

    public void Display_TotalBet(int value)
    {
        tTotalBet.Text = Util.ParsePoint(value);
        DoAct_TextPunchScale(tTotalBet, 2);
        bettingLayer.SetSelectBet(SharedManager.GetBet(value));
    }

    /// <summary>Shows the balance here and wherever else it is on view.</summary>
    public void Display_Credits(long value, bool bAchievement) => BalanceDisplays.RaiseCredits(value, bAchievement);

    /// <param name="fadeOut">Unless 0, the seconds after which the amount fades away.</param>
    public void Display_Win(long value, float fadeOut = 0, bool isPunch = true)
    {
        // A negative value is recorded as 0, and zero or less hides the label without touching its
        // text.
        ShownWin = Math.Max(0, value);
        tWin.Active = value > 0;
        if (!tWin.Active)
            return;

        // An earlier call may have left a fade waiting on this label; it would make the new amount
        // vanish too. Alpha returns to 1 for the same reason.
        tWin.KillTweens();
        (tWin.Text, tWin.Alpha) = (Util.ParsePoint(value), 1);
        if (isPunch)
            DoAct_TextPunchScale(tWin.Parent!, 1);
        if (fadeOut != 0)
            tWin.FadeTo(0, 0.5f).Delayed(fadeOut);
    }

    /// <summary>
    /// Passes 0 for the fade, so the amount stays until another call changes it.
    /// </summary>
    public void Display_Win_Delay(long value, float delay, bool isPunch = true) => After(delay, () => Display_Win(value, 0, isPunch));

    public void Display_FreeSpinCount(int c, int max, bool bActive) =>
        (tFreeSpinCount.Text, groupFreeSpinCount.Active) = ($"{c} / {max}", bActive);

    public void Display_AutoSpinCount(int c, bool bActive) => btnAutoStop.ShowCount(c == KData.AutoSpinMax ? "∞" : $"{c}", bActive);

    /// <summary>
    /// An empty string hides the whole plate, not just the text.
    /// </summary>
    public void Display_MessageResult(string value) => (tMessageResult.Text, tMessageResult.Parent!.Active) = (value, value != "");

    public void UpdateDisplaySpinCount(int count) => GEditor.Instance?.UpdateDisplaySpinCount(Util.ParsePoint(count));

    /// <summary>
    /// Paired with OnDisable, so a balance raised while the bar is disabled doesn't reach
    /// ShownCredits or the label.
    /// </summary>
    protected override void OnEnable() => BalanceDisplays.Credits += ShowCredits;

    protected override void OnDisable() => BalanceDisplays.Credits -= ShowCredits;

    private void ShowCredits(long value, bool bAchievement)
    {
        ShownCredits = value;
        tCredits.Text = Util.ParsePoint(value);
        DoAct_TextPunchScale(tCredits, 2);
    }

    [MemberNotNull(nameof(tCredits), nameof(tTotalBet), nameof(tWin))]
    [MemberNotNull(nameof(tFreeSpinCount), nameof(tMessageResult), nameof(groupFreeSpinCount))]
    private void BuildCounters()
    {
        var plate = bottomTrans.Add(new Picture("frame/result_plate") { Size = new(600, 34), Y = -53, Active = false });
        tMessageResult = plate.Add((Theme.Heading with { FontSize = 20 }).Label("", y: -1, width: 520));
        bottomTrans.Add(new Picture("frame/bar") { Stretch = Axes.Both, Width = 40, BlocksPointer = true });

        tCredits = Well("BAR/Balance", new(-454, 3), 220, Theme.Heading with { FontSize = 27 });
        tTotalBet = Well("BAR/TotalBet", new(-203, 3), 156, Theme.Heading with { FontSize = 27 });
        tWin = Well("BAR/Win", new(154, 3), 232, Theme.Number with { FontSize = 32 });
        tFreeSpinCount = Well("BAR/FreeSpins", new(MainButton.X + 20, -88), 150, Theme.Number);
        groupFreeSpinCount = tFreeSpinCount.Parent!;
        groupFreeSpinCount.Active = false;
    }

    /// <summary>
    /// Returns the amount label, not the well. Callers reach the well through Parent to punch or
    /// hide it together with its caption.
    /// </summary>
    private Label Well(string caption, Vector2 at, float width, TextStyle style)
    {
        var well = bottomTrans.Add(new Picture("frame/bar_well") { Position = at, Size = new(width, 62) });
        well.Add((Theme.Note with { FontSize = 13, Font = Font.Display }).Label(caption, y: -17, width: width - 40));
        return well.Add(style.Label("", y: 7, width: width - 26));
    }
}
