namespace Tovrel.Machines;

/// <summary>A picture that springs up in rays and confetti. Its state "Result_Hide" takes it away again.</summary>
public sealed class Splash(string picture) : Animator("frame/splash", ("picture", picture))
{
    /// <summary>What is added here moves with the picture.</summary>
    public SceneObject Body => Find<SceneObject>("body");
}
