/*
 * Drives one property of one node from time-ordered keys. Keys are parsed and the rest value is
 * read on construction; Begin then takes the starting value, Show writes the value for a time, and
 * Restore writes the rest value back.
 */
using System.Reflection;

namespace Tovrel.Engine;

/// <summary>The keys of one state for one property of one node. Numbers, vectors and colours glide; all else switches.</summary>
internal abstract class Channel
{
    /// <summary>
    /// Types outside the four cases, nullable ones included, go through reflection as objects
    /// without a blend, so they switch at their keys.
    /// </summary>
    public static Channel Create(SceneObject node, PropertyInfo property, Keyframe[] keys) => property.PropertyType.Name switch
    {
        nameof(Single) => Direct<float>(node, property, keys, float.Lerp),
        nameof(Vector2) => Direct<Vector2>(node, property, keys, Vector2.Lerp),
        nameof(SKColor) => Direct<SKColor>(node, property, keys, Blend),
        nameof(Boolean) => Direct<bool>(node, property, keys, null),
        _ => new Keyed<object?>(() => property.GetValue(node), value => property.SetValue(node, value), property, keys, null),
    };

    /// <summary>Takes the present value as the one that leads to the first key.</summary>
    public abstract void Begin();

    public abstract void Show(float time);

    /// <summary>Returns to the value at binding.</summary>
    public abstract void Restore();

    /// <summary>
    /// Delegates bound to the node spare Show a reflection call each time. The setter must exist,
    /// which NodeValues.Property ensures by refusing read-only properties.
    /// </summary>
    private static Keyed<T> Direct<T>(SceneObject node, PropertyInfo property, Keyframe[] keys, Func<T, T, float, T>? blend) => new(
        property.GetMethod?.CreateDelegate<Func<T>>(node) ?? throw new FormatException($"{property.Name} cannot be animated."),
        property.SetMethod!.CreateDelegate<Action<T>>(node),
        property,
        keys,
        blend);

    private static SKColor Blend(SKColor from, SKColor to, float t)
    {
        return new(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));

        // Lerp runs past its ends when t leaves 0 to 1: from 200 to 250 at 1.2 gives 260, held
        // here at 255.
        byte Mix(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, t)), 0, 255);
    }

    private sealed class Keyed<T>(Func<T> get, Action<T> set, PropertyInfo property, Keyframe[] keys, Func<T, T, float, T>? blend) : Channel
    {
        private readonly T[] values = Array.ConvertAll(keys, key => (T)NodeValues.Parse(property.PropertyType, key.Value));
        private readonly T rest = get();
        private T start = default!;

        public override void Begin() => start = get();

        public override void Restore() => Put(rest);

        public override void Show(float time)
        {
            int next = 0;
            // Stops at the first key later than the time, so of several keys at one time the last
            // wins.
            while (next < keys.Length && keys[next].Time <= time)
                next++;

            var (from, since) = next == 0 ? (start, 0) : (values[next - 1], keys[next - 1].Time);
            // With keys at 0.5 and 1.5, time 1 gives (1 - 0.5) / (1.5 - 0.5) = 0.5 before easing.
            // The divisor is above zero because the next key is strictly later than the time.
            if (blend != null && next < keys.Length)
                Put(blend(from, values[next], keys[next].Ease.Apply((time - since) / (keys[next].Time - since))));
            else if (next > 0)
                Put(from);
        }

        private void Put(T value)
        {
            // Skips equal values, so a setter with side effects runs only on a change.
            if (!EqualityComparer<T>.Default.Equals(get(), value))
                set(value);
        }
    }
}
