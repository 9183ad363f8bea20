namespace Tovrel.Lobby;

// What the shell asks of the economy, which answers in a file of its own. Button sounds and the closing of the menu are the
// shell's. A hook with "steps" may set them to a sequence for the shell to wait for.
public sealed partial class LobbyManager
{
    /// <summary>Runs on waking, after the accounts' windows. Only built-in pictures are there yet.</summary>
    partial void CreateEconomyWindows();

    partial void OpenStore();

    partial void OpenInventory();

    /// <summary>Uploads any queued progress first.</summary>
    partial void OpenAchievements();

    partial void OpenAttendance();

    partial void OpenDailyRoulette();

    partial void OpenMiniGames();

    partial void OpenBuffaloPick();

    partial void OpenGrandJackpot();

    partial void OpenBonusChance();

    /// <param name="group">0 experience, 1 jewels, 2 gold, 6 to 8 the season's bet, wins and jewels used.</param>
    partial void ReportAchievement(int group, long value);

    /// <summary>Stores the queued progress or, with <paramref name="reset"/> at sign-out, forgets it.</summary>
    partial void SaveAchievementQueue(bool reset);

    partial void DeleteAchievementCache();

    /// <summary>Starts or stops the counter on <see cref="tGrandJackpot"/>.</summary>
    partial void RunGrandJackpotCounter(bool running);

    /// <summary>Takes what the economy keeps from an accepted login reply, and shows or hides the mission item.</summary>
    partial void ReadyEconomy(Server.Reply login, int? missionVersion);

    partial void LoadAchievements(int version, ref IEnumerator? steps);

    partial void StampAttendance(ref IEnumerator? steps);
}
