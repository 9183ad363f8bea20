/*
 * Builds both title lists once, in the constructor, and the tab bar then switches between them.
 * Closing only deactivates the window, so the chosen tab is still there when it is opened again.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The two lists of player titles. They are only listed: none can be won yet, so all are dimmed.</summary>
internal sealed class TitleCatalogue : WindowFrame
{
    private const float Dimmed = 76 / 255f;

    public TitleCatalogue() : base("PROFILE/Titles", 760, 630)
    {
        ListView[] lists = [AddList(LDefine.PlayerTitle_First), AddList(LDefine.PlayerTitle_Second)];
        lists[1].Active = false;
        // The other list is found as 1 - index, which holds for exactly two lists: tab 0 shows
        // list 0 and hides list 1.
        Body.Add(new TabBar(240, "PROFILE/FirstTitle", "PROFILE/SecondTitle") { Dock = At.Top }).Picked += index =>
        {
            LobbySound.Button();
            (lists[index].Active, lists[1 - index].Active) = (true, false);
        };
        CloseButton.Clicked += Btn_CloseTitle;
    }

    private ListView AddList(IEnumerable<TitleCore> titles)
    {
        // The 62 units taken off the height leave room for the tab bar above.
        var list = Body.Add(new ListView(Body.Width, Body.Height - 62) { Dock = At.Bottom });
        foreach (var title in titles)
        {
            var row = list.AddRow(58);
            row.Add(new Picture("kit/icons/lock") { Size = new(26), X = 294, Tint = Theme.Lilac });
            // The texts share a parent that carries the dimming, so the lock beside them keeps its
            // full strength.
            var texts = row.Add(new SceneObject { Alpha = Dimmed });
            texts.Add(Theme.Strong.Label(Util.ParsePoint(title.No), -290));
            texts.Add(Theme.Strong.Label(title.NameKey, -244, 0, 380, At.Left));
            texts.Add(Theme.Strong.Label("???", 220));
        }

        return list;
    }

    private void Btn_CloseTitle()
    {
        LobbySound.Cancel();
        Active = false;
    }
}
