namespace Tovrel.Dev;

internal static class Discover
{
    /// <summary>One instance of every concrete <typeparamref name="T"/> in the workshop, by type name.</summary>
    public static IEnumerable<T> Instances<T>() =>
        typeof(Discover).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsInterface: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
