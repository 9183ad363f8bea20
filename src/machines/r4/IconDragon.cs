namespace Tovrel.Machines.R4;

/// <summary>A symbol view that, while it shows the dragon, breathes fire in the third phase and only pulses before it.</summary>
public sealed class IconDragon(ReelDisplay reel) : IconBase(reel)
{
    private DragonBreathDoMove? breath;

    public override void Act_Hope()
    {
        var machine = (R4SlotMachine)Reel.Board.Machine;
        if (GetIconType() != ICON_TYPE.PICKBONUS)
        {
            base.Act_Hope();
        }
        else if (machine.eLevel != MACHINE_LEVEL.LEVEL_3)
        {
            StopPulse();
            Sprite.ScaleTo(1.1f, 0.75f).Eased(Ease.InOutQuad).Looped(yoyo: true);
        }
        else
        {
            Sprite.Active = false;
            breath ??= machine.Add(new DragonBreathDoMove(machine) { Position = machine.ToLocal(WorldPosition) });
        }
    }

    public override void Act_MatchStop()
    {
        base.Act_MatchStop();
        StopPulse();
        breath?.Destroy();
        breath = null;
    }

    private void StopPulse()
    {
        Sprite.KillTweens();
        Sprite.Scale = Vector2.One;
    }
}
