namespace Tovrel.Machines;

/// <summary>
/// A machine's world. It keeps its own size, so that it stays in register with the cabinet, and grows only to cover the window.
/// </summary>
public sealed class Backdrop(string source) : Picture(source)
{
    protected override void OnEnable() => Cover();

    protected override void LateUpdate() => Cover();

    private void Cover() => Scale = new(Math.Max(1, Math.Max(Screen.Size.X / NaturalSize.X, Screen.Size.Y / NaturalSize.Y)));
}
