namespace Tovrel.Dev;

internal static class Discover
{
    /// <summary>One instance of every <typeparamref name="T"/> in the workshop that takes no arguments, by type name.</summary>
    public static IEnumerable<T> Instances<T>() =>
        typeof(Discover).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsInterface: false } && type.IsAssignableTo(typeof(T)))
            .Where(type => type.GetConstructor([]) != null)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
