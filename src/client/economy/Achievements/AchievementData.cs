using Tovrel.Requests;

namespace Tovrel.Economy;

/// <param name="Category">1 lifelong, 2 the season's.</param>
/// <param name="Hidden">Listed only for the staff.</param>
public sealed record Achievement(int Id, AchievementGroupID Group, int Category, long Goal, bool Hidden, ItemGame Prize);

/// <summary>The definitions of the achievements, which are cached as the <paramref name="Document"/> that the server sent.</summary>
public sealed record AchievementData(int Version, IReadOnlyList<Achievement> Rows, string Document)
{
    public static AchievementData None { get; } = new(0, [], "");

    public static AchievementData Read(Reply document)
    {
        var (version, rows) = (document["version"].Int, document["achievement_db"]);
        var achievements = rows.Items.Select(row => new Achievement(
            row["id"].Int,
            (AchievementGroupID)(row["group_id"].Int - 1),
            row["category"].Int,
            row["goal"].Long,
            row["hidden"].Int != 0,
            row["prize"].Prize()));
        string text = $$"""{"version":{{version}},"achievement_db":{{rows.Node.ToJsonString()}}}""";
        return rows.Items.Count == 0 ? None : new(version, [.. achievements.OrderBy(achievement => achievement.Id)], text);
    }

    /// <summary><see cref="None"/> for a file that is missing or damaged.</summary>
    public static AchievementData Load(string path)
    {
        try
        {
            return File.Exists(path) && Reply.Parse(File.ReadAllText(path)) is { } document ? Read(document) : None;
        }
        catch (Exception exception) when (exception is UnreadableReplyException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached achievements cannot be read: {exception.Message}");
            return None;
        }
    }
}
