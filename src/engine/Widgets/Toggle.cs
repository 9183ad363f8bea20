namespace Tovrel.Engine;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    private bool isOn;

    /// <summary>Raised with the new value, whether a click or code changed it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The part of the face that shows only while on.</summary>
    public SceneObject? OnFace
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    /// <summary>The part of the face that shows only while off.</summary>
    public SceneObject? OffFace
    {
        get;
        set
        {
            field = value;
            value?.Active = !isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Join(this);
        }
    }

    /// <summary>Shows a value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool value) => Set(value, notify: false);

    protected internal override void OnClick()
    {
        if (!isOn || Group == null)
            IsOn = !isOn;
        base.OnClick();
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;

        if (value)
            Group?.Current?.Set(false, notify);
        isOn = value;
        OnFace?.Active = value;
        OffFace?.Active = !value;
        if (notify)
            Changed?.Invoke(value);
    }
}
