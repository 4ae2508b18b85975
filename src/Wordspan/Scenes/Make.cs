using Wordspan.Engine;

namespace Wordspan.Scenes;

/// <summary>Short forms for putting scene objects together, in the world and on the interface.</summary>
static class Make
{
    public static SceneObject Child(this SceneObject parent, string name, Vec3 localPosition = default)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static SceneObject Scaled(this SceneObject o, Vec3 scale)
    {
        o.Transform.LocalScale = scale;
        return o;
    }

    public static SceneObject Hidden(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    public static MeshRenderer Mesh(this SceneObject o, MeshShape shape, params Material[] materials)
    {
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.SharedMaterials = materials;
        return mesh;
    }

    public static SpriteRenderer Sprite(this SceneObject o, string sprite, Vec2 size, Rgba color, int order = 0)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(sprite);
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    public static TextLabel Text(this SceneObject o, string text, float size, Rgba color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Align = align;
        return label;
    }

    /// <summary>Has the label name the keys, or the controller's buttons while the controller is the device used last.</summary>
    public static TextLabel Prompt(this TextLabel label, string keys, string buttons)
    {
        label.Text = keys;
        if (keys == buttons) return label;
        var prompt = label.SceneObject.AddComponent<UI.DevicePrompt>();
        (prompt.label, prompt.keys, prompt.buttons) = (label, keys, buttons);
        return label;
    }

    /// <summary>The key, or the controller's button, that does what a button does, under its caption, which moves up to make room.</summary>
    public static TextLabel KeyTag(this Button button, Key key, PadButton pad, Rgba color)
    {
        var o = button.SceneObject;
        var size = o.Rect!.Size;
        // Two boxes one above the other, so that neither text grows into the other at a larger text size.
        var (tag, edge) = (TextSizes.Least + 4, 2f);
        var captionHeight = size.y - tag - 2 * edge;
        var caption = o.GetComponentInChildren<TextLabel>()!;
        caption.Transform.LocalPosition = new Vec3(0, (edge + captionHeight - size.y) / 2, 0);
        caption.SceneObject.Rect!.Size = new Vec2(size.x, captionHeight);
        return o.Ui("Key", Center, new Vec2(0, size.y / 2 - edge - tag / 2), new Vec2(size.x, tag)).Text("", TextSizes.Least, color, bold: true)
            .Prompt(Input.Bindings.NameOf(key), Input.Bindings.NameOf(pad));
    }

    public static BoxCollider Box(this SceneObject o, Vec3 size, int layer, bool trigger = false)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        o.Layer = layer;
        return box;
    }

    /// <summary>
    /// An interface root, its text at the player's text size (<see cref="Settings.TextScaling"/>). On a wide window it keeps to a 3 : 4 column in the middle, so that the controls stay
    /// beside the board instead of drifting to the window's far corners; and it keeps its size down to a short
    /// height (<see cref="UI.BoardRoom.ShortestHeight"/>), so that its text stays as readable as in a tall one.
    /// </summary>
    public static Canvas Canvas(this SceneObject o, int sortOrder = 0)
    {
        var canvas = o.AddComponent<Canvas>();
        (canvas.WidestAspect, canvas.ShortestHeight, canvas.SortOrder) = (UI.BoardRoom.ColumnAspect, UI.BoardRoom.ShortestHeight, sortOrder);
        o.AddComponent<Settings.TextScaling>();
        return canvas;
    }

    /// <summary>An interface object hanging from <paramref name="anchor"/> of its parent, its pivot <paramref name="offset"/> away.</summary>
    public static SceneObject Ui(this SceneObject parent, string name, Vec2 anchor, Vec2 offset, Vec2 size, Vec2? pivot = null)
    {
        var o = parent.Child(name, new Vec3(offset.x, offset.y, 0));
        var rect = o.AddComponent<UiRect>();
        rect.Anchor = anchor;
        rect.Pivot = pivot ?? new Vec2(0.5f, 0.5f);
        rect.Size = size;
        return o;
    }

    public static Image Image(this SceneObject o, string? sprite, Rgba color, bool blocks = true)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite is null ? null : new Sprite(sprite);
        image.Color = color;
        image.BlocksPointer = blocks;
        return image;
    }

    /// <summary>Shows <paramref name="mark"/> while the colour aid is on and <paramref name="applies"/> (if given) holds.</summary>
    public static void AidMark(this SceneObject owner, SceneObject mark, Func<bool>? applies = null)
    {
        var aid = owner.AddComponent<Settings.ColourAidMark>();
        (aid.mark, aid.applies) = (mark, applies);
    }

    /// <summary>How much narrower and lower than its button a caption's box is: larger text keeps clear of the rounded edge.</summary>
    static readonly Vec2 CaptionMargin = new(20, 8);

    /// <summary>
    /// With the colour aid, a star not won wears its outline in ink: a won star is gold and one not won faint, which
    /// differ by colour alone. <paramref name="missing"/> says whether the star is not won now; null: never won.
    /// </summary>
    public static void StarOutline(this Image star, Func<bool>? missing = null)
    {
        var o = star.SceneObject;
        var outline = o.Ui("Outline", Center, Vec2.Zero, o.Rect!.Size).Hidden();
        outline.Image("star-outline", Look.Ink, blocks: false);
        o.AidMark(outline, missing);
    }

    /// <summary>A rounded button with a caption; <paramref name="onClick"/> runs on each click.</summary>
    public static Button Button(this SceneObject parent, string name, Vec2 anchor, Vec2 offset, Vec2 size, string caption,
        Rgba color, Rgba captionColor, float fontSize, Action onClick)
    {
        var o = parent.Ui(name, anchor, offset, size);
        o.Image("rounded", color);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        o.Ui("Caption", Center, Vec2.Zero, size - CaptionMargin).Text(caption, fontSize, captionColor, bold: true);
        return button;
    }

    public static readonly Vec2 Center = new(0.5f, 0.5f);
    public static readonly Vec2 Top = new(0.5f, 0f);
    public static readonly Vec2 Bottom = new(0.5f, 1f);
    public static readonly Vec2 TopLeft = new(0f, 0f);
    public static readonly Vec2 TopRight = new(1f, 0f);
}
