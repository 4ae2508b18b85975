namespace Wordspan.Engine;

/// <summary>
/// A copy sorted by a float key as LINQ's OrderBy sorts it: NaN first, equal keys in their given order. Written
/// out because LINQ's sorting code over the engine's own value types is not compiled ahead in a download, and
/// curves and ramps are made as the first scene loads.
/// </summary>
internal static class StableOrder
{
    public static T[] By<T>(T[] items, Func<T, float> key)
    {
        var sorted = (T[])items.Clone();
        for (var i = 1; i < sorted.Length; i++)
        {
            var item = sorted[i];
            var at = key(item);
            var j = i - 1;
            for (; j >= 0 && key(sorted[j]).CompareTo(at) > 0; j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = item;
        }
        return sorted;
    }
}
