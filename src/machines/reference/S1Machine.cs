namespace Tovrel.Machines;

/// <summary>Puddle Duck Parade: the common design with nothing changed.</summary>
public sealed class S1Machine() : MachineDefinition(PROJECT.S1)
{
    public override bool LogoStandsAlone => true;
}
