/*
 * Counts down once a second while active and switches itself off at the end. It starts inactive,
 * and becoming active starts the coroutine through OnEnable, so it must be activated again when
 * VIP time is gained later.
 */
namespace Tovrel.Lobby;

/// <summary>The VIP badge with the time that is left. It hides itself when that has run out.</summary>
public sealed class VipCountdown : SceneObject
{
    private readonly Label tVip;

    public VipCountdown()
    {
        Size = new(150, 52);
        Active = false;
        Add(new Picture(LobbyManager.inventorySprite(GGameItem.Vip)) { Size = new(56), Dock = At.Left });
        tVip = Add(new Label("", Theme.Number with { FontSize = 17, LineSpacing = 1 }) { Size = new(92, 50), Dock = At.Right });
    }

    /// <summary>
    /// The hours are those beyond whole days: 90061 seconds give a line with 1 Days above 01:01 01,
    /// while 3661 give 01:01 01 alone.
    /// </summary>
    public static string Format(TimeSpan left) =>
        $"{(left.Days > 0 ? $"<size=20>{left.Days} Days</size>\n" : "")}{left.Hours:D2}:{left.Minutes:D2} {left.Seconds:D2}";

    protected override void OnEnable() => Run(CountDownVIP());

    private IEnumerator CountDownVIP()
    {
        // Asks the member afresh each round instead of subtracting, so late ticks don't add up and
        // extended time shows at the next one.
        while (KData.Member.GetVipCountdown() is > 0 and var seconds)
        {
            tVip.Text = Format(TimeSpan.FromSeconds(seconds));
            yield return Wait.RealSeconds(1);
        }

        Active = false;
    }
}
