namespace Wordspan.Engine;

/// <summary>
/// A copy sorted by a key as LINQ's OrderBy sorts it: by the key's own comparison (NaN first for floats), equal
/// keys in their given order. Written out because LINQ's sorting code over value types is not compiled ahead in a
/// download, and curves, ramps and the tray's slots are sorted as the first level loads.
/// </summary>
public static class StableOrder
{
    public static T[] By<T, TKey>(T[] items, Func<T, TKey> key) where TKey : IComparable<TKey>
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
