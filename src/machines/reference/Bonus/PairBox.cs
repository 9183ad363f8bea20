namespace Tovrel.Machines;

/// <summary>A box of a <see cref="PairGame"/>. Its animation has the picture "prize", which it leaves to this class.</summary>
public sealed class PairBox : Button
{
    private readonly PairGameLook look;
    private readonly Animator action;

    public PairBox(string animation, PairGameLook look)
    {
        (this.look, Size, Shaded) = (look, look.BoxSize, false);
        action = Add(new Animator(animation) { Speed = 0.85f + 0.3f * App.Current.Cosmetic.NextSingle() });
    }

    /// <summary>The row of the prize table that it has shown; null while it is closed.</summary>
    public int? Row { get; private set; }

    /// <summary>Ends as the prize begins to show.</summary>
    public IEnumerator Open(int row, string picture)
    {
        (Row, action.Speed) = (row, 1);
        action.Play(look.BoxStates.Opening);
        yield return Wait.Seconds(look.RevealSeconds);
        var prize = action.Find<Picture>("prize");
        (prize.Source, prize.Scale) = (picture, new(0.5f));
        prize.FadeTo(1, 0.25f);
        prize.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
    }

    /// <summary>The game is over: the two boxes of the pair are framed, and the others step back.</summary>
    public void ShowOutcome(int winningRow)
    {
        Interactable = false;
        if (Row == null)
            action.Play(look.BoxStates.LeftOut);
        else if (Row == winningRow)
            action.Play("Matched", track: 1);
        else
            Brightness = 0.6f;
    }

    protected override void Start() => action.Play(look.BoxStates.Waiting);
}
