/*
 * Covers the screen with a box and, in Korean, fades the advice in over it and the whole splash
 * out again. Run is a coroutine, so nothing happens until its caller steps through it.
 */
namespace Tovrel.Requests;

/// <summary>A splash with the advice on healthy play that is shown in Korean only.</summary>
public sealed class FirstRunSequence : SceneObject
{
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 3;

    private readonly SceneObject groupKorea;

    public FirstRunSequence()
    {
        (Stretch, Layer, BlocksPointer) = (Axes.Both, Layers.Loading, true);
        Add(new Box(Theme.Ink) { Stretch = Axes.Both });
        groupKorea = Add(new SceneObject { Active = false });
        groupKorea.Add(new Picture("kit/title") { Size = new(480, 260), Fit = Fit.Contain, Y = -100 });
        groupKorea.Add((Theme.Body with { FontSize = 26 }).Paragraph("INFO/PlayResponsibly", new(1100, 100), 0, 120));
    }

    public IEnumerator Run()
    {
        if (Translations.Language == Language.Korean)
        {
            (Alpha, groupKorea.Alpha, groupKorea.Active) = (1, 0, true);
            yield return Wait.EndOfFrame;
            yield return groupKorea.FadeTo(1, FadeSeconds);
            // The delay holds the text: 0.5 s in, 3 s still, 0.5 s out.
            yield return this.FadeTo(0, FadeSeconds).Delayed(HoldSeconds);
        }

        // Reached in each language, since an active splash would go on blocking the pointer.
        Active = false;
    }
}
