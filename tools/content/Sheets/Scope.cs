using System.Text.RegularExpressions;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>The variables that <c>{expressions}</c> can see, and the seeded source behind <c>rand</c>.</summary>
public sealed partial class Scope(Scope? outer, Random random)
{
    private readonly Dictionary<string, string> _values = [];

    public Random Random { get; } = random;

    public string this[string name]
    {
        get => _values.TryGetValue(name, out var value) ? value : outer?[name] ?? throw new FormatException($"unknown variable '{name}'");
        set => _values[name] = value;
    }

    public Scope Inner(Random? ownRandom = null) => new(this, ownRandom ?? Random);

    /// <summary>Replaces each expression in the text by its value.</summary>
    public string Fill(string text) =>
        text.Contains('{') ? Braces().Replace(text, match => Expression.Evaluate(match.Groups[1].Value, this)) : text;

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Braces();
}
