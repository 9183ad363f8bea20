namespace Tovrel.Machines;

/// <summary>The last find decides whether the lines rotate: they do after bonus symbols, as after no find at all.</summary>
public class JackpotSymbolBoard(SlotMachine machine) : ReelBoard(machine)
{
    public override bool DoAct_MatchAll()
    {
        base.DoAct_MatchAll();
        return Result.matchedSpecial is [.., { matchedType: not ICON_TYPE.PICKBONUS }];
    }
}
