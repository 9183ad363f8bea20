/*
 * Draws a day's heading, its gift and a stamp that starts hidden. The gift's parts share one node,
 * prize, so that IsStamped can dim them together and leave the stamp bright. IsStamped sets the
 * final look at once, while Stamp animates the stamp's fall and then sets the same look.
 */
namespace Tovrel.Economy;

/// <summary>One day of the attendance card. The last day is the richest, and looks it.</summary>
internal sealed class AttendanceDay : Picture
{
    private readonly SceneObject prize;
    private readonly Picture stamp;

    public AttendanceDay(int day, ItemGame gift, bool isLast) : base(isLast ? "shared/store/card_vip" : "shared/store/card_avatar")
    {
        Size = new(200, 206);
        Add(new Label(Words.Of("ATTENDANCE/Day{0}", day), Theme.Heading) { Anchor = At.Top, Y = 28 });
        prize = Add(new SceneObject { Y = 6 });
        if (isLast)
            prize.Add(Sparkle.Rays(220));
        // Only gold on the last day gets the large picture; another gift there keeps its kind's
        // icon.
        SceneObject icon = isLast && gift.Kind == GGameItem.Gold
            ? new Picture("shared/store/gold_5") { Size = new(140, 109), Y = -6 }
            : gift.Kind.Icon(108);
        prize.Add(icon);
        prize.Add((Theme.Number with { FontSize = 24 }).Label(gift.Title(), 0, 70, Width - 24));
        stamp = Add(new Picture("shared/stamp") { Size = new(116), Y = 6, Active = false });
    }

    public bool IsStamped
    {
        set => (stamp.Active, prize.Brightness) = (value, value ? 0.55f : 1);
    }

    public IEnumerator Stamp()
    {
        yield return this.PunchScale(new(0.08f), 0.6f, vibrato: 4);
        (stamp.Active, stamp.Alpha, stamp.Scale) = (true, 0, new(3.2f));
        // Not waited for: the fade takes 0.15 s and is over before the 0.28 s fall ends.
        stamp.FadeTo(1, 0.15f);
        yield return stamp.ScaleTo(1, 0.28f).Eased(Ease.InCubic);
        IsStamped = true;
        EconomySound.Stamp();
        Add(Sparkle.Burst());
        yield return this.PunchScale(new(-0.07f), 0.3f);
    }
}
