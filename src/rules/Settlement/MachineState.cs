using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovrel.Rules;

/// <summary>What the backend remembers of one player on one machine. None of it is ever taken from the client.</summary>
public sealed class MachineState
{
    private static readonly JsonSerializerOptions Compact = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    /// <summary>The bet index of the last paid spin or started ticket; free spins and bonuses are played at it.</summary>
    public int Bet { get; set; }

    public REEL_TYPE LastReelType { get; set; }

    public int FreeSpins { get; set; }

    /// <summary>The phase or special level, from 0.</summary>
    public int Level { get; set; }

    /// <summary>Paid spins left at a special level.</summary>
    public int BonusSpins { get; set; }

    /// <summary>The held wilds, in the form of the machine that has them.</summary>
    public int[]? Holds { get; set; }

    /// <summary>How many bonus symbols earned the pick game that waits; 0 when none does.</summary>
    public int PendingPick { get; set; }

    public bool PendingWheel { get; set; }

    /// <summary>A win that is credited only with the prize of the waiting wheel.</summary>
    public long HeldBackWin { get; set; }

    /// <summary>The table rows that a started pick game has still to reveal.</summary>
    public List<int>? Reveals { get; set; }

    /// <summary>Prizes of bonus games that the client skipped; they are credited when the machine is next played out.</summary>
    public long Unclaimed { get; set; }

    /// <summary>The spins of a used ticket, which waits for the machine's first free spin.</summary>
    public int TicketSpins { get; set; }

    public int TicketBet { get; set; }

    [JsonIgnore]
    public bool HasPendingBonus => PendingPick > 0 || PendingWheel;

    /// <summary>Whether <see cref="MachineSettlement.PlayOut"/> has anything to credit.</summary>
    [JsonIgnore]
    public bool IsOpen => FreeSpins > 0 || HasPendingBonus || Unclaimed > 0;

    /// <summary>A stored state; a fresh one for no text.</summary>
    public static MachineState FromJson(string? json) =>
        string.IsNullOrEmpty(json) ? new() : JsonSerializer.Deserialize<MachineState>(json) ?? new();

    public string ToJson() => JsonSerializer.Serialize(this, Compact);
}
