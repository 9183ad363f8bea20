namespace Tovrel.Frame;

/// <summary>Win ceremony levels; <see cref="BASE"/> is no ceremony.</summary>
public enum CEREMONYWIN
{
    BASE = -1,
    BIG,
    MEGA,
    SUPER,
    EPIC,
}

/// <summary>Whether the bottom bar and the back key may act.</summary>
public enum GSTATE
{
    IDLE,
    BUTTON_BLOCK,
}

/// <summary>The category of a machine's package.</summary>
public enum GameCategory
{
    None = -1,
    Exp1,
    Exp2,
}
