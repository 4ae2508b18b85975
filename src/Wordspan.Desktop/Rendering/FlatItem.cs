using Wordspan.Engine;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// A see-through thing in the world (a sprite or a world text label), in drawing order: by sorting order,
/// then farthest first so that nearer ones blend over them, then in scene order.
/// </summary>
internal readonly record struct FlatItem(Component Item, int SortingOrder, float Depth, int SceneIndex) : IComparable<FlatItem>
{
    public int CompareTo(FlatItem other)
    {
        if (SortingOrder != other.SortingOrder) return SortingOrder.CompareTo(other.SortingOrder);
        if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
        return SceneIndex.CompareTo(other.SceneIndex);
    }
}
