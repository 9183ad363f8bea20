/*
 * Fetches the player's gifts, lists each as a MessageBoxItem and lets the player accept them one
 * by one. Open sends the list request, and its answer fills the rows and reveals the window. A
 * row's button sends a second request; its receipt leads to a dialog, and confirming that credits
 * the amounts and removes the row. The listCount field follows the rows that remain, for the empty
 * notice and for the badge on the lobby button.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The gifts that the server holds for the player.</summary>
public sealed class MessageBoxLayer : WindowFrame
{
    private readonly LobbyManager lobby;
    private readonly ListView list;
    private readonly SceneObject m_noMessages;
    private int listCount;

    public MessageBoxLayer(LobbyManager lobby) : base("INBOX/Title", 1040, 620)
    {
        this.lobby = lobby;
        Active = false;
        CloseButton.SetClicked(() => Close(true));
        Attach(new BarKeyBlock());
        list = Body.Add(new ListView(Body.Width, Body.Height - 8) { Dock = At.Bottom });
        m_noMessages = list.Add(new SceneObject());
        m_noMessages.Add(new Picture("kit/icons/gift") { Size = new(96), Y = -44, Tint = Theme.Lilac, Alpha = 0.5f });
        m_noMessages.Add((Theme.Body with { Colour = Theme.Lilac }).Label("INBOX/Empty", 0, 44));
    }

    /// <summary>The window stays unseen until its list has arrived.</summary>
    public void Open()
    {
        (Active, Alpha) = (true, 0);
        list.Clear();
        var request = GetOrAttach<ProtocolMessageBox>();
        var route = new Route(lobby.popupMessage, ExeConnect.RequireOnline, ExeTryConnect.ReTry, IsNetLoading: false);
        request.Send(request.Init, route, Gift.ReadAll, WWWReceive_MessageBox);
    }

    public void Close(bool playSFX)
    {
        LobbySound.Cancel(playSFX);
        // Alpha is still 0 while no list has arrived; recording then would store a count left from
        // an earlier opening.
        if (Alpha > 0)
            lobby.badgeMessage.DisableBadge(listCount);
        Active = false;
    }

    private void WWWReceive_MessageBox(Exchange<List<Gift>> answer)
    {
        if (answer.IsRefused)
            return;
        // Open has already made the window active though unseen, so a failed request must put it
        // away again.
        if (!answer.IsAnswered)
        {
            Close(false);
            return;
        }

        var gifts = answer.Value;
        foreach (var gift in gifts)
            list.Rows.Add(new MessageBoxItem(gift, list.RowWidth, WebRequest_MessageGet));
        SetCount(gifts.Count);
        Alpha = 1;
        lobby.badgeMessage.DisableBadge(listCount);
    }

    private void SetCount(int count) => (listCount, m_noMessages.Active) = (count, count == 0);

    private void WebRequest_MessageGet(MessageBoxItem row)
    {
        LobbySound.Button();
        var request = GetOrAttach<ProtocolMessageGet>();
        var route = new Route(lobby.popupMessage, ExeConnect.RequireOnline, ExeTryConnect.None, IsNetLoading: true);
        request.Send(() => request.Init(row.GetUid()), route, GiftReceipt.Read, answer =>
        {
            // Without an answer the row stays as it was, and its gift stays listed.
            if (answer.IsAnswered)
                WWWReceive_MessageGet(row, answer.Value);
        });
    }

    private void WWWReceive_MessageGet(MessageBoxItem row, GiftReceipt receipt)
    {
        if (receipt.Vip is var (now, end))
        {
            lobby.member.SetLoginDate(now);
            lobby.member.SetVipDate(end);
        }

        // The VIP dates are already set here, but gold and jewels are added only once the player
        // confirms.
        Dialogs.Show("Notice", row.GetGiftCompletedMessage(), () => Done_ReceiveMessage(row, receipt));
    }

    private void Done_ReceiveMessage(MessageBoxItem row, GiftReceipt receipt)
    {
        if (receipt.Gold > 0)
            lobby.Act_GainCredits(receipt.Gold);
        if (receipt.Jewels > 0)
            lobby.Act_GainJewel(receipt.Jewels);
        lobby.UpdateVipMembers();
        row.DeleteItem();
        // Counted down by hand, as the row is destroyed only after its animation. Close then
        // stores the lower number: after one of 3 gifts is taken it stores 2, so a later count of
        // 3 shows as 1 new.
        SetCount(listCount - 1);
    }
}
