/*
 * Lays the prizes out in a row over a dimmed window and plays the scene from entrance to payout.
 * The constructor is private, so Show is the way in: it adds the popup at alpha 0, fades it in and
 * waits for the flag that the button sets. Only after the fade-out and Destroy does it run
 * Payout.HandOut.
 */
namespace Tovrel.Economy;

/// <summary>Holds prizes up in a blaze of light until the player collects them.</summary>
public sealed class RewardPopup : SceneObject
{
    private const float Pitch = 300;

    private readonly TextButton collect;
    private bool collected;

    private RewardPopup(IReadOnlyList<ItemGame> prizes)
    {
        Stretch = Axes.Both;
        Add(new Dimmer(0.93f));
        Add(Sparkle.Rays(760)).Y = -24;
        Add(new Picture("shared/ribbon") { Y = -208 }).Add((Theme.Title with { FontSize = 44 }).Label("REWARD/Title", 0, -12, 420));
        foreach (var (index, prize) in prizes.Index())
        {
            // Centres the row on x = 0: two prizes stand at -150 and 150, three at -300, 0 and
            // 300. The 2f keeps the half step that integer division would drop.
            var place = Add(new SceneObject { Position = new((index - (prizes.Count - 1) / 2f) * Pitch, -24) });
            place.Add(prize.Kind.Icon(190));
            place.Add((Theme.Number with { FontSize = 40 }).Label(prize.Title(), 0, 128, prizes.Count > 1 ? Pitch - 20 : 700));
            place.Add(Theme.Strong.Label(prize.Purpose(), 0, 170, prizes.Count > 1 ? Pitch - 20 : 700));
            place.PopIn(0.1f + index * 0.15f);
        }

        Add(Sparkle.Confetti()).Y = -60;
        collect = Add(new TextButton("BUTTON/Receive", ButtonColour.Green, () => collected = true) { Size = new(280, 76), Y = 230 });
        // The back key leads to the same button, so leaving by key also collects.
        Attach(new WindowKeys { First = collect, Back = collect });
    }

    /// <summary>Shows prizes that the record already holds over a window, then hands them out.</summary>
    public static IEnumerator Show(SceneObject window, params IReadOnlyList<ItemGame> prizes)
    {
        var popup = window.Add(new RewardPopup(prizes) { Alpha = 0 });
        EconomySound.Prize();
        popup.FadeTo(1, 0.2f);
        yield return Wait.Until(() => popup.collected);
        LobbySound.Button();
        popup.Interactable = false;
        yield return popup.FadeTo(0, 0.2f);
        popup.Destroy();
        yield return Payout.HandOut(prizes);
    }
}
