namespace Wordspan.Engine.Tests.Interface;

/// <summary>
/// A world with one empty scene and a canvas at the default reference size, with helpers that build
/// interface objects and drive the pointer and the keyboard one frame at a time.
/// </summary>
sealed class UiWorld : IDisposable
{
    const float Dt = 1 / 60f;

    public UiWorld(int screenWidth = 540, int screenHeight = 960)
    {
        World = new World([_ => { }], random: new GameRandom(1));
        World.Log.AddSink(Lines.Add);
        World.Screen.Resize(screenWidth, screenHeight);
        World.LoadScene(0);
        Canvas = NewCanvas("Canvas");
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public List<LogLine> Lines { get; } = [];
    public UiLayout Layout => World.Interface.Layout;
    public InterfaceEvents Interface => World.Interface;

    public Canvas NewCanvas(string name, int sortOrder = 0)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object with a UiRect hung from its parent's top-left corner by its own top-left corner.</summary>
    public SceneObject Box(string name, Rect placement, Transform? parent = null) =>
        Node(name, parent ?? Canvas.Transform, (0, 0), (0, 0), (placement.x, placement.y), (placement.width, placement.height));

    public SceneObject Node(string name, Transform parent, Vec2 anchor, Vec2 pivot, Vec2 offset, Vec2 size)
    {
        var o = World.CreateObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.Anchor = anchor;
        rect.Pivot = pivot;
        rect.Size = size;
        o.Transform.LocalPosition = new Vec3(offset.x, offset.y, 0);
        return o;
    }

    /// <summary>A button whose clicks are counted in <paramref name="clicks"/>.</summary>
    public Button Button(string name, Rect placement, Counter clicks, Transform? parent = null)
    {
        var button = Box(name, placement, parent).AddComponent<Button>();
        button.OnClick.AddListener(clicks.Add);
        return button;
    }

    public void Press(Vec2 at) => Frame(at, true);
    public void Release(Vec2 at) => Frame(at, false);

    public void Click(Vec2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>One frame with these keys pressed and the pointer where it was.</summary>
    public void Keys(params Key[] keys)
    {
        foreach (var key in keys) World.Keyboard.ReportPressed(key);
        Frame(World.Pointer.Position, World.Pointer.IsHeld);
    }

    public void Frame(Vec2 pointer, bool down)
    {
        World.Pointer.Report(pointer, down);
        World.Step(Dt);
    }

    public void Dispose() => World.Dispose();
}

sealed class Counter
{
    public int Count { get; private set; }
    public void Add() => Count++;
}
