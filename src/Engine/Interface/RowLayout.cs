namespace Wordspan.Engine;

/// <summary>
/// Lays the shown children of its object side by side, left to right in child order, <see cref="Spacing"/>
/// apart, the whole row centred on the object; a hidden child takes no room, so the others close up around
/// it. Each child hangs from the object's middle by its pivot and is as wide as its <see cref="UiRect"/>,
/// unscaled, so that a child's pulse does not push its neighbours. Heights are left alone.
/// </summary>
public sealed class RowLayout : Behaviour
{
    public float Spacing { get; set; } = 8;

    protected internal override void Update()
    {
        var children = Transform.Children;
        var width = -Spacing;
        for (var i = 0; i < children.Count; i++)
            if (Width(children[i]) is { } w) width += w + Spacing;
        var left = -width / 2;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (Width(child) is not { } w) continue;
            var pivot = child.SceneObject.Rect!.Pivot.x;
            child.LocalPosition = child.LocalPosition with { x = left + pivot * w };
            left += w + Spacing;
        }
    }

    static float? Width(Transform child) =>
        child.SceneObject.ActiveSelf && child.SceneObject.Rect is { } rect ? rect.Size.x : null;
}
