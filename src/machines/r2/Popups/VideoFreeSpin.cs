namespace Tovrel.Machines.R2;

/// <summary>The herd stampeding past, and the number of free spins.</summary>
public sealed class VideoFreeSpin : PopupBase
{
    /// <summary>Ends as the scene begins to fade.</summary>
    public IEnumerator Open(int spinCount)
    {
        var video = Add(new Animator("r2/stampede"));
        video.Find<Label>("count").Text = spinCount > 0 ? $"{spinCount}" : "";
        video.Play("Stampede");
        video.Play("Gallop", track: 1);
        DoAct_Open(withBackground: true, POPUP_ANI.FADE_INOUT);
        yield return Wait.Seconds(5.5f);
        DoAct_Close();
    }
}
