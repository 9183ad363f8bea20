namespace Tovrel.Machines;

/// <summary>The title over the reels. With no meters beside it, it grows into the sky that a narrow window adds.</summary>
public sealed class MachineLogo : Picture
{
    private const float RestY = -258;
    private const float RestHalfHeight = 360;
    private const float LetteredHeight = 96;
    private const float LargestGrowth = 0.55f;

    private readonly MachineDefinition definition;

    public MachineLogo(MachineDefinition definition) : base(definition.Art("logo"))
    {
        this.definition = definition;
        (Y, Scale) = (RestY, new(definition.LogoScale));
    }

    protected override void LateUpdate()
    {
        float sky = definition.LogoStandsAlone ? Screen.Size.Y / 2 - RestHalfHeight : 0;
        float growth = Math.Clamp(sky / LetteredHeight, 0, LargestGrowth);
        Scale = new(definition.LogoScale + growth);
        Y = RestY - growth * LetteredHeight / 2;
    }
}
