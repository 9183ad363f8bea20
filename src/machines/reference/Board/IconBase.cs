namespace Tovrel.Machines;

/// <summary>One symbol on a reel. The reel reuses the view for whatever it draws next.</summary>
public class IconBase : SceneObject
{
    internal const float Dimmed = 0.42f;

    public IconBase(ReelDisplay reel)
    {
        Reel = reel;
        Sprite = Add(new Picture { Size = reel.Board.Layout.Cell, Fit = Fit.Contain });
    }

    public ReelDisplay Reel { get; }

    public Picture Sprite { get; }

    public IconCore Core { get; private set; } = null!;

    /// <summary>The board slot it has landed on; −1 while it only passes by.</summary>
    public int SlotIndex { get; set; } = -1;

    public int GetIconID() => Core.eID;

    public ICON_TYPE GetIconType() => Core.eTYPE;

    public void SetCore(IconCore core)
    {
        Core = core;
        Ready();
    }

    /// <summary>Back to the plain look.</summary>
    public virtual void Ready()
    {
        Sprite.Source = PictureName();
        SetDarkMode(false);
    }

    public void SetDarkMode(bool dark) => Brightness = dark ? Dimmed : 1;

    /// <summary>Lights the symbol up and plays its win animation over its slot.</summary>
    public virtual void Act_MatchStart()
    {
        SetDarkMode(false);
        Act_Hope();
    }

    /// <summary>Plays the win animation alone, as a sign of what may come.</summary>
    public virtual void Act_Hope()
    {
        if (Reel.Board.PlayMatch(this))
            Sprite.Active = false;
    }

    public virtual void Act_MatchStop()
    {
        Reel.Board.StopMatch(this);
        Sprite.Active = true;
    }

    protected virtual string PictureName() => Reel.Board.SymbolPictures[Core.eID];
}
