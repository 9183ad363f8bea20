namespace Tovrel.Engine;

/// <summary>Behaviour without a place of its own: it is attached to a scene object and lives and dies with it.</summary>
public abstract class Component : Behaviour
{
    public SceneObject Owner { get; internal set; } = null!;
}
