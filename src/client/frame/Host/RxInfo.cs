namespace Tovrel.Frame;

/// <summary>A machine's identity: its identifier and the pictures that stand for it outside its own scene.</summary>
public sealed record RxInfo(PROJECT Project)
{
    public string projectName => Project.ToString();

    public string loadingLogo => $"{Project.ContentId()}/logo";

    /// <summary>Its card in the lobby's carousel.</summary>
    public string vodTypeA => $"{Project.ContentId()}/banner";

    public PROJECT GetProjectEnum() => Project;

    public bool IsSlotMachine() => Project < PROJECT.T1;

    /// <summary>The classic series: S6 to S9 and every C machine.</summary>
    public bool IsSlotMachineClassic() => Project is >= PROJECT.S6 and < PROJECT.T1;
}
