/*
 * Defines the two tables of player titles and the buffs that each title carries. Both are built
 * once, when LDefine is initialized, by passing each row through Title, which splits the row's
 * buff pairs into a list of kinds and a list of values. Numbers run from 1 without gaps in each
 * table, so a number names a title only together with its table.
 */
using static Tovrel.Frame.BuffType;

namespace Tovrel.Requests;

public static partial class LDefine
{
    /// <summary>
    /// Number n stands at index n - 1, so number 13 is at index 12. Values are signed, and one
    /// title may raise one buff and lower another: 13 has Gold 50 and Luck -200.
    /// </summary>
    public static IReadOnlyList<TitleCore> PlayerTitle_First { get; } =
    [
        Title(1, "Rudimentary", (Exp, 5), (Gold, 5)),
        Title(2, "Joyful", (Gold, 5), (Luck, 10)),
        Title(3, "Lucky", (Luck, 50)),
        Title(4, "Pleasant", (Exp, 5), (Luck, 10)),
        Title(5, "BigGoing", (Exp, 30), (Luck, -20)),
        Title(6, "BroadMinded", (Exp, -20), (Gold, 15)),
        Title(7, "Experienced", (Exp, 10), (Gold, 10)),
        Title(8, "Industrious", (Exp, 15), (Gold, 5)),
        Title(9, "FullJoy", (Exp, 10), (Luck, 10)),
        Title(10, "Skilled", (Exp, 15), (Gold, 10)),
        Title(11, "Disheveled", (Gold, -20), (Luck, 50)),
        Title(12, "Luxurious", (Gold, 20), (Luck, -50)),
        Title(13, "Insidious", (Gold, 50), (Luck, -200)),
        Title(14, "Illusory", (Gold, 20), (Luck, 10)),
        Title(15, "Sincere", (Exp, 20), (Gold, 10)),
        Title(16, "Smart", (Exp, -5), (Luck, 20)),
        Title(17, "Wise", (Exp, -5), (Luck, 25)),
        Title(18, "QuickWitted", (Exp, 5), (Luck, 10)),
        Title(19, "CloseKnit", (Exp, -20), (Gold, 15)),
        Title(20, "Clumsy", (Exp, -20), (Luck, 5)),
        Title(21, "Outstanding", (Exp, 50), (Gold, -30)),
        Title(22, "Fearless", (Exp, -25), (Gold, 15)),
        Title(23, "Aggressive", (Exp, -30), (Gold, 20)),
        Title(24, "Shining", (Fame, 15), (Luck, -5)),
        Title(25, "ColdHearted", (Gold, 25), (Luck, -70)),
        Title(26, "Fresh", (Fame, -5), (Luck, 25)),
        Title(27, "Reliable", (Fame, 10), (Luck, 5)),
        Title(28, "Brilliant", (Fame, 15), (Luck, 5)),
        Title(29, "Relaxed", (Fame, 15), (Gold, 10)),
        Title(30, "WinnerGrandJackpot", (Gold, -5), (Luck, 150)),
    ];

    /// <summary>
    /// Numbering starts again at 1: number 3 is "Master" here but "Lucky" in the first table.
    /// </summary>
    public static IReadOnlyList<TitleCore> PlayerTitle_Second { get; } =
    [
        Title(1, "Freshman", (Exp, 10)),
        Title(2, "Winner", (Luck, 30)),
        Title(3, "Master", (Exp, 15), (Gold, 5)),
        Title(4, "Expert", (Fame, 10), (Luck, 20)),
        Title(5, "Architect", (Exp, 20), (Gold, 10)),
        Title(6, "Gambler", (Gold, 10), (Luck, 10)),
        Title(7, "Adventurer", (Gold, -20), (Luck, 60)),
        Title(8, "Gentleman", (Fame, 5), (Luck, 5)),
        Title(9, "Pioneer", (Fame, 20)),
        Title(10, "Cheating", (Exp, -20), (Luck, 20)),
        Title(11, "ManAbility", (Exp, 5), (Gold, 5)),
        Title(12, "Analyst", (Gold, 40), (Luck, -40)),
        Title(13, "Swindler", (Fame, -50), (Gold, 50)),
        Title(14, "Magician", (Exp, 20), (Luck, 20)),
        Title(15, "Boss", (Fame, 20), (Gold, 15)),
    ];

    /// <summary>
    /// Both lists are drawn from the same array in the same order, so a kind and its value share an
    /// index. Title 5, "BigGoing", becomes kinds [Exp, Luck], values [30, -20] and the key
    /// "PlayerTitle/BigGoing".
    /// </summary>
    private static TitleCore Title(int no, string name, params (BuffType Kind, int Value)[] buffs) =>
        new(no, [.. buffs.Select(buff => buff.Kind)], [.. buffs.Select(buff => buff.Value)], $"PlayerTitle/{name}");
}
