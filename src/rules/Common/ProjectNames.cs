namespace Tovrel.Rules;

/// <summary>The names under which a machine appears in requests and files.</summary>
public static class ProjectNames
{
    /// <summary>The member of that name in any case; <see cref="PROJECT.NONE"/> for any other text, numbers included.</summary>
    public static PROJECT Parse(string? name)
    {
        var upper = name?.ToUpperInvariant();
        return upper != null && Enum.IsDefined(typeof(PROJECT), upper) ? Enum.Parse<PROJECT>(upper) : PROJECT.NONE;
    }

    public static PROJECT FromGame(int gameType, int gameNumber) =>
        Parse(gameType switch { 1 => "R", 2 => "S", 3 => "C", _ => "" } + gameNumber);

    /// <summary>The machine of a name such as "s01", or <see cref="PROJECT.NONE"/>.</summary>
    public static PROJECT FromRequestName(string name)
    {
        var project = name.Length == 3 ? Parse(name[0] + name[1..].TrimStart('0')) : PROJECT.NONE;
        return project != PROJECT.NONE && project.RequestName() == name ? project : PROJECT.NONE;
    }

    public static int GameType(this PROJECT project) => project.ToString()[0] switch { 'S' => 2, 'C' => 3, _ => 1 };

    public static int GameNumber(this PROJECT project) => int.TryParse(project.ToString().AsSpan(1), out var number) ? number : 0;

    /// <summary>"s01", "r12": the stem of the machine's requests and of its reel-set file.</summary>
    public static string RequestName(this PROJECT project) => $"{char.ToLowerInvariant(project.ToString()[0])}{project.GameNumber():D2}";

    /// <summary>"s1", "r12": the machine's content folder and package.</summary>
    public static string ContentId(this PROJECT project) => project.ToString().ToLowerInvariant();
}
