namespace tarnel.Core.Runtime;

public static class CollectionExt
{
    private static readonly Random Random = new();

    /// <summary>A random element, or the default value for an empty list (drawing nothing).</summary>
    public static T? GetRandom<T>(this List<T> list) => list.GetRandom(Random);

    public static T? GetRandom<T>(this T[] array) => array.GetRandom(Random);

    public static T? GetRandom<T>(this IReadOnlyList<T> list, Random random) =>
        list.Count == 0 ? default : list[random.Next(list.Count)];

    /// <summary>Moves every element <paramref name="by"/> places towards the front; the freed places at the end get the default value.</summary>
    public static List<T> ShiftLeft<T>(this List<T> list, int by)
    {
        CheckShift(by, list.Count);
        for (var i = by; i < list.Count; i++) list[i - by] = list[i];
        for (var i = list.Count - by; i < list.Count; i++) list[i] = default!;
        return list;
    }

    /// <summary>Moves every element <paramref name="by"/> places towards the end; the freed places at the front get the default value.</summary>
    public static List<T> ShiftRight<T>(this List<T> list, int by)
    {
        CheckShift(by, list.Count);
        for (var i = list.Count - 1 - by; i >= 0; i--) list[i + by] = list[i];
        for (var i = 0; i < by; i++) list[i] = default!;
        return list;
    }

    public static void ShiftLeft<T>(this T[] array, int by)
    {
        CheckShift(by, array.Length);
        Array.Copy(array, by, array, 0, array.Length - by);
        Array.Clear(array, array.Length - by, by);
    }

    public static void ShiftRight<T>(this T[] array, int by)
    {
        CheckShift(by, array.Length);
        Array.Copy(array, 0, array, by, array.Length - by);
        Array.Clear(array, 0, by);
    }

    public static void Shuffle<T>(this T[] array) => array.Shuffle(Random);

    /// <summary>Fisher-Yates from the back: each place in turn swaps with a random place at or before it.</summary>
    public static void Shuffle<T>(this T[] array, Random seed)
    {
        for (var n = array.Length; n > 1; n--)
        {
            var k = seed.Next(n);
            (array[k], array[n - 1]) = (array[n - 1], array[k]);
        }
    }

    // A shift beyond the collection would clear places that do not exist; refuse it before anything moves.
    private static void CheckShift(int by, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(by);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(by, count);
    }
}
