using System.Globalization;

namespace Tovrel.Frame;

public static class MyExtensions
{
    /// <summary>The shortest form of an amount: 999, 1.5K, 2.35M, 1.235B.</summary>
    public static string ToKMB(this long amount) => amount.ToString(
        amount switch
        {
            > 999_999_999 or < -999_999_999 => "0,,,.###B",
            > 999_999 or < -999_999 => "0,,.##M",
            > 999 or < -999 => "0,.#K",
            _ => "0",
        },
        CultureInfo.InvariantCulture);

    /// <summary>An amount in full up to 999,999 and in thousands beyond: 1,235K.</summary>
    public static string ToK(this long amount) =>
        amount.ToString(amount is > 999_999 or < -999_999 ? "#,0,K" : "#,0", CultureInfo.InvariantCulture);

    /// <summary>Destroys every child.</summary>
    public static T Clear<T>(this T parent) where T : SceneObject
    {
        parent.DestroyChildren();
        return parent;
    }
}
