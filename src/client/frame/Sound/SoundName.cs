namespace Tovrel.Frame;

/// <summary>A key of a sound table: a member of any music or effect enumeration, or its name as text.</summary>
public readonly record struct SoundName(string Text)
{
    public static implicit operator SoundName(string text) => new(text);

    public static implicit operator SoundName(Enum member) => new(member.ToString());

    public override string ToString() => Text;
}
