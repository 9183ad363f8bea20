using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>
/// A window that is made when it opens and destroyed when it closes. While it performs something, it takes no input and cannot be
/// closed, so that no reply and no reward is lost.
/// </summary>
public abstract class EconomyWindow : WindowFrame
{
    private bool isClosing;

    protected EconomyWindow(string? title, float width, float height) : base(title, width, height)
    {
        Active = false;
        CloseButton.Clicked += Btn_Close;
        Attach(new BarKeyBlock());
    }

    public bool IsBusy { get; private set; }

    protected static LobbyManager Shell => LobbyManager.Instance!;

    protected static RewardTables Tables => RewardTables.Current;

    protected virtual void Btn_Close()
    {
        LobbySound.Cancel();
        Close();
    }

    protected void Close()
    {
        isClosing = true;
        PopOut().OnComplete(Destroy);
    }

    protected Sequence Perform(IEnumerator steps) => Run(WhileBusy(steps));

    /// <summary>A button's action: its sound, then its steps.</summary>
    protected Action Performing(Func<IEnumerator> steps) => () =>
    {
        LobbySound.Button();
        Perform(steps());
    };

    /// <summary>Asks the server for the items, and for what the day still offers.</summary>
    protected Wait ReloadItems()
    {
        var request = GetOrAttach<ProtocolItemList>();
        return request.Send(request.Init, EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true));
    }

    private IEnumerator WhileBusy(IEnumerator steps)
    {
        (IsBusy, Panel.Interactable) = (true, false);
        yield return steps;
        (IsBusy, Panel.Interactable) = (false, !isClosing);
    }
}
