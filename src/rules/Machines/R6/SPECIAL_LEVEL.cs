namespace Tovrel.Rules.R6;

/// <summary>Its number is the level of its strips.</summary>
public enum SPECIAL_LEVEL
{
    BASE,
    LEVEL_1,
    LEVEL_2,
    LEVEL_3,
}
