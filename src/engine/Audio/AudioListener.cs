namespace Tovrel.Engine;

/// <summary>The player's ear.</summary>
public static class AudioListener
{
    /// <summary>Silences everything. Looping sounds go on from where they were held; other sounds pass unheard.</summary>
    public static bool Paused
    {
        get => Mixer.Current.Paused;
        set => Mixer.Current.Paused = value;
    }
}
