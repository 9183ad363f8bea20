/*
 * Shows the player's items, each with a button that fits its kind and state. Open runs Refresh,
 * which reloads the items if they may be out of date, and ShowItems then rebuilds the rows from
 * KData.Member. The buttons lead to Use, Wear or the roulette. Use and Wear draw the rows again
 * after their request.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The inventory: avatars to wear, gold to cash and tickets to use.</summary>
public sealed class InventoryManager : EconomyWindow
{
    private readonly ListView list;

    public InventoryManager() : base("LOBBY/Inventory", 900, 620) => list = Body.Add(new ListView(Body.Width, Body.Height));

    public void Open()
    {
        LobbySound.Button();
        Active = true;
        Perform(Refresh());
    }

    private IEnumerator Refresh()
    {
        // AchievementLayer sets the flag when a prize was claimed; otherwise the items already
        // held are shown without a request.
        if (ProtocolItemList.IsActiveProtocol || Tables.IsStale)
            yield return ReloadItems();
        ShowItems();
    }

    private void ShowItems()
    {
        var items = KData.Member.GetMyItems();
        Shell.badgeInventory.DisableBadge(items.Count);
        list.Rows.DestroyChildren();
        list.EmptyText.Key = "INVENTORY/Empty";
        // Sorting by kind and then by number gives the rows a fixed order across rebuilds.
        foreach (var (number, item) in items.OrderBy(entry => entry.Value.Kind).ThenBy(entry => entry.Key))
        {
            var row = list.AddRow(96);
            row.Add(item.Kind.Icon(84)).X = -346;
            row.Add(Theme.Number.Label(item.Title(), -288, -16, 460, At.Left));
            string purpose = item.Kind == GGameItem.Gold ? "INVENTORY/Gold" : item.Purpose();
            row.Add((Theme.Body with { FontSize = 19 }).Label(purpose, -288, 19, 460, At.Left));
            if (item == KData.Member.AvatarCore)
                row.Add(new Picture("shared/stamp") { Size = new(40), Position = new(-316, 24) });
            var button = row.Add(ButtonFor(number, item));
            (button.Name, button.Size, button.X) = (item.Kind.ToString(), new(190, 60), 292);
        }
    }

    /// <summary>
    /// The order of the arms matters: a ticket for a machine that cannot be entered is caught
    /// before the usable ticket, and the worn avatar before the rest. Any kind not named falls
    /// through to the avatar arms, so a new kind needs its own arm above them. Wearing number 0
    /// takes the avatar off.
    /// </summary>
    private TextButton ButtonFor(int number, ItemGame item) => item.Kind switch
    {
        GGameItem.Gold => new("BUTTON/Receive", ButtonColour.Green, Performing(() => Use(number, item))),
        GGameItem.DailyRoulette => new("INVENTORY/Use", ButtonColour.Green, GoToRoulette),
        GGameItem.FreespinTicket when !Shell.CanEnter(item.Machine()) => new("INVENTORY/Locked") { Interactable = false },
        GGameItem.FreespinTicket => new("INVENTORY/Use", ButtonColour.Green, Performing(() => Use(number, item))),
        _ when item == KData.Member.AvatarCore => new("INVENTORY/TakeOff", ButtonColour.Purple, Performing(() => Wear(0))),
        _ => new("INVENTORY/Wear", ButtonColour.Blue, Performing(() => Wear(number))),
    };

    private void GoToRoulette()
    {
        Close();
        Shell.Btn_MiniGameDailyRoulette(true);
    }

    private IEnumerator Use(int number, ItemGame item)
    {
        var request = GetOrAttach<ProtocolUseItem>();
        var answer = request.Send(() => request.Init(number), EconomyRoute.Online(ExeTryConnect.None, isNetLoading: true));
        yield return answer;
        // Without an answer the list here may no longer match the server's, so it is reloaded
        // before the rows are drawn; the reward and the machine are then skipped.
        if (!answer.IsAnswered)
            yield return ReloadItems();
        ShowItems();
        if (!answer.IsAnswered)
            yield break;

        if (item.Kind == GGameItem.Gold)
        {
            yield return RewardPopup.Show(this, item);
            yield break;
        }

        // ButtonFor gives Use only to gold and free-spin tickets, so what gets here is a ticket,
        // and its machine is opened.
        Close();
        Shell.Btn_Load(item.Machine());
    }

    private IEnumerator Wear(int number)
    {
        var request = GetOrAttach<ProtocolAvatar>();
        yield return request.Send(() => request.Init(number), EconomyRoute.Online(ExeTryConnect.None, isNetLoading: true));
        // The display event is raised before the rows are rebuilt, and ShowItems takes the worn
        // avatar from KData.Member, not from the number passed in.
        BalanceDisplays.RaisePlayerState();
        ShowItems();
    }
}
