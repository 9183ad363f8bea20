/*
 * Builds a day's card from a label, a prize and a hidden stamp. IsStamped sets either look at
 * once, while Stamp animates the change and ends by setting IsStamped, so both ways reach the same
 * look.
 */
namespace Tovrel.Economy;

/// <summary>One day of the attendance card. The last day takes two rows.</summary>
internal sealed class AttendanceDay : Picture
{
    private readonly SceneObject prize;
    private readonly Picture stamp;

    public AttendanceDay(int day, ItemGame gift, bool isLast) : base(isLast ? "shared/store/card_vip" : "shared/store/card_avatar")
    {
        Size = isLast ? new(270, 420) : new(200, 206);
        Add(new Label(Words.Of("ATTENDANCE/Day{0}", day), isLast ? Theme.Title : Theme.Heading) { Anchor = At.Top, Y = isLast ? 44 : 28 });
        prize = Add(new SceneObject { Y = 6 });
        if (isLast)
            prize.Add(Sparkle.Rays(280));
        // Only gold on the last day gets the large picture; other gifts show their kind's icon.
        prize.Add(isLast && gift.Kind == GGameItem.Gold ? new Picture("shared/store/gold_5") : gift.Kind.Icon(108));
        prize.Add((Theme.Number with { FontSize = isLast ? 36 : 24 }).Label(gift.Title(), 0, isLast ? 140 : 70, Width - 24));
        stamp = Add(new Picture("shared/stamp") { Size = new(116), Y = 6, Active = false });
    }

    public bool IsStamped
    {
        // Dims the prize node alone, so the stamp, which is its sibling, is not darkened with it.
        set => (stamp.Active, prize.Brightness) = (value, value ? 0.55f : 1);
    }

    public IEnumerator Stamp()
    {
        yield return this.PunchScale(new(0.08f), 0.6f, vibrato: 4);
        (stamp.Active, stamp.Alpha, stamp.Scale) = (true, 0, new(3.2f));
        // Not yielded, so the fade runs alongside the shrinking and is over at 0.15 s, before the
        // stamp lands at 0.28 s.
        stamp.FadeTo(1, 0.15f);
        yield return stamp.ScaleTo(1, 0.28f).Eased(Ease.InCubic);
        // The prize dims only now, together with the sound and the burst, as the stamp lands.
        IsStamped = true;
        EconomySound.Stamp();
        Add(Sparkle.Burst());
        yield return this.PunchScale(new(-0.07f), 0.3f);
    }
}
