namespace Tovrel.Machines.R3N;

/// <summary>The start of free spins, over the blurred machine. Its animation rolls the count and then settles it.</summary>
public sealed class R3FreeSpinPopup(int freeSpinCount) : PopupBase
{
    /// <summary>Ends as the popup begins to fade.</summary>
    public IEnumerator Open()
    {
        var blur = Add(new Blur { Strength = 0 });
        DoAct_Open(withBackground: false, POPUP_ANI.FADE_INOUT);
        yield return blur.FadeStrength(1, 1);

        var aniFreespin = Add(new Animator("r3/free_spins"));
        var tCount = aniFreespin.Find<SceneObject>("medal").Add((Theme.Title with { FontSize = 76 }).Label("", y: -2, width: 180));
        aniFreespin
            .On("UpdateRandomCount", () => tCount.Text = $"+{App.Current.Cosmetic.Next(10)}")
            .On("DoneRandomCount", () => tCount.Text = $"+{freeSpinCount}");
        yield return Wait.Seconds(7);
        yield return blur.FadeStrength(0, 0.5f);
        DoAct_Close();
    }
}
