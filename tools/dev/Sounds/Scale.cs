namespace Tovrel.Dev.Sounds;

/// <summary>A tonic and a mode. Every pitch here is in semitones above C.</summary>
internal sealed record Scale(int Tonic, IReadOnlyList<int> Steps)
{
    public static Scale Parse(string text)
    {
        var tonic = "C.D.EF.G.A.B".IndexOf(text[0]);
        if (tonic < 0 || text.Split('-') is not [var name, var mode])
            throw new FormatException($"'{text}' is no key.");

        return new Scale(tonic + (name.EndsWith('#') ? 1 : 0) - (name.EndsWith('b') ? 1 : 0), mode switch
        {
            "major" => [0, 2, 4, 5, 7, 9, 11],
            "minor" => [0, 2, 3, 5, 7, 8, 10],
            "dorian" => [0, 2, 3, 5, 7, 9, 10],
            "lydian" => [0, 2, 4, 6, 7, 9, 11],
            "mixolydian" => [0, 2, 4, 5, 7, 9, 10],
            "harmonic" => [0, 2, 3, 5, 7, 8, 11],
            "hijaz" => [0, 1, 4, 5, 7, 8, 10],
            _ => throw new FormatException($"'{mode}' is no mode."),
        });
    }

    /// <summary>Degree 1 is the tonic, 8 its octave.</summary>
    public int Pitch(int degree) => Tonic + Steps[(degree - 1) % 7] + ((degree - 1) / 7 * 12);

    /// <summary>Root, third, fifth and perhaps seventh of a chord such as <c>4</c>, <c>5M7</c> or <c>4m</c>.</summary>
    public int[] Chord(string symbol)
    {
        var degree = int.Parse(symbol[..1]);
        var root = Pitch(degree);
        int[] triad = symbol[1..].TrimEnd('7') switch
        {
            "" => [root, Pitch(degree + 2), Pitch(degree + 4)],
            "M" => [root, root + 4, root + 7],
            "m" => [root, root + 3, root + 7],
            _ => throw new FormatException($"'{symbol}' is no chord."),
        };
        return symbol[1..].EndsWith('7') ? [.. triad, Pitch(degree + 6)] : triad;
    }
}
