namespace Tovrel.Rules;

/// <summary>The phase of a machine that has phases; its number is the level of its strips.</summary>
public enum MACHINE_LEVEL
{
    LEVEL_1,
    LEVEL_2,
    LEVEL_3,
    LEVEL_4,
    MAX,
}
