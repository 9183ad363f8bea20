namespace Tovrel.Rules;

/// <summary>The normal and free-spin reel sets at two return levels. The names appear in rule data and in a reply's "rtp".</summary>
public enum REEL_TYPE
{
    n92,
    f92,
    n86,
    f86,
}
