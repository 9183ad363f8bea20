namespace Tovrel.Rules.R6;

/// <summary>Scatters count at the base level only, where bonus symbols need five instead of three.</summary>
public sealed class R6MatchLogic(MachineData data) : MatchLogic(data)
{
    protected override void Evaluate()
    {
        var isBase = Level == (int)SPECIAL_LEVEL.BASE;
        if (isBase)
            FindAnywhere(ICON_TYPE.SCATTER, 3);
        FindAnywhere(ICON_TYPE.PICKBONUS, isBase ? R6Rules.TriggerCount : R6Rules.GrantCount);
        FindLines();
    }
}
