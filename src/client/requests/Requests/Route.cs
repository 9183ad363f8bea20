namespace Tovrel.Requests;

/// <summary>
/// How a send goes: the overlay that shows its loading and its failure frames, whether it insists on the server, and the buttons of a
/// frame whose code does not choose its own.
/// </summary>
public sealed record Route(NetLayer Overlay, ExeConnect Connect, ExeTryConnect TryType, bool IsNetLoading, float BlockGroupAlpha = 1);
