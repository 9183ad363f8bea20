namespace Tovrel.Machines.Sisters;

/// <summary>Ore Island Riches: the sisters' design with nothing changed.</summary>
public sealed class S3Machine() : SisterMachine(PROJECT.S3);
