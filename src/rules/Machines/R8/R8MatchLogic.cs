namespace Tovrel.Rules.R8;

/// <summary>The centre row gives at most one find: a combination, or else three mixed bars, which pay as ANYBAR.</summary>
public sealed class R8MatchLogic(MachineData data) : OneRowMatchLogic(data)
{
    protected override void Evaluate()
    {
        FindCombination(first: 3, jokersToCompete: 2);
        if (!matchResult.Any && IsBar(3) && IsBar(4) && IsBar(5))
        {
            var anyBar = Data.Rules.Symbols[(int)ICON_ID.ANYBAR];
            matchResult.AddMatchSpecial(ICON_TYPE.BAR, anyBar, [3, 4, 5], coin: PayUnit * Pay(anyBar, 3));
        }
    }

    private bool IsBar(int slot) => SymbolAt(slot).eTYPE == ICON_TYPE.BAR;
}
