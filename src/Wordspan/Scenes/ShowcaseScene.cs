/*
 * Builds a fixed demonstration scene in code: a camera, a fanned row of letter tiles, a small
 * board with a framed word, and a canvas with labels, bars and a timer. Build makes the camera and
 * the row itself, then hands over to AddBoard and AddInterface. The row and the word on the board
 * both go through AddTile, which hangs two labels on each tile, while the interface is put
 * together with AddRect and AddImage. The values it shows are constants, not read from a game.
 */
using Wordspan.Engine;

namespace Wordspan;

/// <summary>A small scene that shows every kind of component the renderer draws.</summary>
public static class ShowcaseScene
{
    const string Word = "WORDSPAN";
    /// <summary>
    /// World units. TileStep is 0.08 more than TileSize, which is the gap between neighbours in the
    /// top row; the board spaces its tiles by its own step instead.
    /// </summary>
    const float TileSize = 0.66f, TileStep = 0.74f, RowHeight = 2.3f;

    /// <summary>
    /// These materials are shared by reference between the tiles or cells that use them, so
    /// changing one at run time recolours the whole group.
    /// </summary>
    static readonly Material TileBody = new("tile body", Rgba.Hex(0xE9A23B)) { Gloss = 0.35f };
    static readonly Material TileFace = new("tile face", Rgba.Hex(0xFFF8EA)) { Gloss = 0.5f };
    static readonly Material Cell = new("board cell", Rgba.Hex(0x3E7FA8)) { Gloss = 0.15f };
    static readonly Rgba Ink = Rgba.Hex(0x3B2A1E);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vec3(0, 0, -10);
        camera.AddComponent<Camera>().Background = Rgba.Hex(0x7CC3E0);

        for (var i = 0; i < Word.Length; i++)
        {
            // Centres the row on x = 0. With eight letters the middle index is 3.5, so the centres
            // run from −3.5 × 0.74 = −2.59 to 2.59.
            var x = (i - (Word.Length - 1) / 2f) * TileStep;
            // The second angle runs from −14 to 14 degrees, fanning the row about its middle, and
            // the third alternates between 2 and −2. The 3.5 is the middle of eight letters
            // written out, so a word of another length needs it changed as well.
            AddTile(scene, Word[i], new Vec3(x, RowHeight, 0), Rotation.Euler(-6, (i - 3.5f) * 4, i % 2 == 0 ? 2 : -2));
        }
        AddBoard(scene);
        AddInterface(scene);
    }

    static void AddTile(Scene scene, char letter, Vec3 position, System.Numerics.Quaternion rotation)
    {
        var tile = scene.CreateObject($"Tile {letter}");
        tile.Transform.Position = position;
        tile.Transform.Rotation = rotation;
        // The labels are children of the tile, so their positions are in units of this scale: a
        // local z of −0.5 is 0.5 × 0.32 = 0.16 in front of the centre.
        tile.Transform.LocalScale = new Vec3(TileSize, TileSize, 0.32f);
        var mesh = tile.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Tile;
        mesh.SharedMaterials = [TileBody, TileFace];

        // Just in front of the face, which is at local z −0.5.
        AddLabel(scene, tile.Transform, letter.ToString(), new Vec3(0, 0.02f, -0.51f), 0.78f, bold: true);
        // The value goes to the lower right corner, since y points up in the world. It keeps the
        // letter's depth of −0.51, as a label at −0.5 would lie in the plane of the face.
        AddLabel(scene, tile.Transform, LetterValue(letter).ToString(), new Vec3(0.3f, -0.3f, -0.51f), 0.22f, bold: true);
    }

    static void AddLabel(Scene scene, Transform parent, string text, Vec3 position, float size, bool bold)
    {
        var label = scene.CreateObject($"Label {text}", parent);
        label.Transform.LocalPosition = position;
        var textLabel = label.AddComponent<TextLabel>();
        textLabel.Text = text;
        textLabel.FontSize = size;
        textLabel.Color = Ink;
        textLabel.Bold = bold;
    }

    /// <summary>
    /// Letters not listed fall through to 1, so the tiles of WORDSPAN read 4, 1, 1, 2, 1, 4, 1, 1.
    /// </summary>
    static int LetterValue(char letter) => letter switch
    {
        'W' or 'P' => 4,
        'D' => 2,
        _ => 1,
    };

    /// <summary>A highlight frame stretched over a word, just in front of its tiles' faces.</summary>
    static void AddFrame(Scene scene, Vec3 centre, int letters, float step)
    {
        var frame = scene.CreateObject("Word frame");
        frame.Transform.Position = centre;
        var sprite = frame.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("frame");
        // From the first tile's centre to the last, plus one tile, plus a margin of 0.13 on each
        // side. Three letters at a step of 0.92 give 1.84 + 0.66 + 0.26 = 2.76 wide and 0.92 high.
        sprite.Size = new Vec2((letters - 1) * step + TileSize + 0.26f, TileSize + 0.26f);
        sprite.Color = Rgba.Hex(0xFFE066);
    }

    static void AddBoard(Scene scene)
    {
        const int Columns = 5, Rows = 3;
        const float Step = 0.92f;
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var cell = scene.CreateObject($"Cell {column},{row}");
            // Columns are centred on x = 0, from −1.84 to 1.84, and rows go down from y = −0.3 to
            // −2.14. A step of 0.92 with cells 0.86 wide leaves a 0.06 gap.
            cell.Transform.Position = new Vec3((column - (Columns - 1) / 2f) * Step, -0.3f - row * Step, 0.1f);
            cell.Transform.LocalScale = new Vec3(0.86f, 0.86f, 1);
            var mesh = cell.AddComponent<MeshRenderer>();
            mesh.Shape = MeshShape.Slab;
            mesh.SharedMaterials = [Cell];
        }
        // A short word laid on the board, its tiles resting on the cells, framed.
        const float WordY = -0.3f - Step;
        // Steps by the board's pitch rather than TileStep, so the letters land on columns 1 to 3
        // of the middle row. At z = −0.16, half a tile's depth, the tile's back is at z = 0 and
        // its face at −0.32.
        for (var i = 0; i < 3; i++)
            AddTile(scene, "MAP"[i], new Vec3((i - 1) * Step, WordY, -0.16f), System.Numerics.Quaternion.Identity);
        // A z of −0.36 keeps the frame in front of the faces at −0.32 and of their labels at about
        // −0.323.
        AddFrame(scene, new Vec3(0, WordY, -0.36f), letters: 3, Step);
    }

    static void AddInterface(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        // On the canvas y points down. With the pivot on its top edge the title covers 70 to 160,
        // and the subtitle starts exactly there.
        var title = AddRect(scene, canvas.Transform, "Title", anchor: new Vec2(0.5f, 0), pivot: new Vec2(0.5f, 0),
            position: new Vec2(0, 70), size: new Vec2(500, 90));
        var titleLabel = title.AddComponent<TextLabel>();
        titleLabel.Text = "Wordspan";
        titleLabel.FontSize = 76;
        titleLabel.Bold = true;
        titleLabel.Color = Rgba.White;

        var subtitle = AddRect(scene, canvas.Transform, "Subtitle", new Vec2(0.5f, 0), new Vec2(0.5f, 0), new Vec2(0, 160), new Vec2(500, 40));
        var subtitleLabel = subtitle.AddComponent<TextLabel>();
        subtitleLabel.Text = "Build words, letter by letter";
        subtitleLabel.FontSize = 28;
        subtitleLabel.Color = Rgba.Hex(0x1F4E6B);

        // A bottom panel: a progress bar (slider), a partly filled bar and a radial timer.
        var panel = AddRect(scene, canvas.Transform, "Panel", new Vec2(0.5f, 1), new Vec2(0.5f, 1), new Vec2(0, -40), new Vec2(480, 170));
        AddImage(panel, "rounded", Rgba.White.WithAlpha(0.85f));

        // The panel's left column is laid out from its top left corner: caption at 22 to 62,
        // slider at 72 to 98, stars at 116 to 142, each from x = 30 to 330.
        var level = AddRect(scene, panel.Transform, "Level", new Vec2(0, 0), new Vec2(0, 0), new Vec2(30, 22), new Vec2(300, 40));
        var levelLabel = level.AddComponent<TextLabel>();
        levelLabel.Text = "Level 3 · 60%";
        levelLabel.FontSize = 28;
        levelLabel.Bold = true;
        levelLabel.Align = TextAlign.Left;
        levelLabel.Color = Ink;

        var progress = AddRect(scene, panel.Transform, "Progress", new Vec2(0, 0), new Vec2(0, 0), new Vec2(30, 72), new Vec2(300, 26));
        var slider = progress.AddComponent<Slider>();
        // Nothing ties this to the "60%" in the caption above, so change the two together.
        slider.Value = 0.6f;
        slider.TrackColor = Rgba.Hex(0x3E7FA8, 0.25f);
        slider.FillColor = Rgba.Hex(0x3E7FA8);

        var stars = AddRect(scene, panel.Transform, "Stars", new Vec2(0, 0), new Vec2(0, 0), new Vec2(30, 116), new Vec2(300, 26));
        AddImage(stars, "rounded", Rgba.Hex(0xE9A23B, 0.25f));
        // The fill has the full size of its track and is cut by FillAmount: 0.4 of 300 shows 120
        // pixels.
        var starsFill = AddRect(scene, stars.Transform, "Stars fill", new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(300, 26));
        AddImage(starsFill, "rounded", Rgba.Hex(0xE9A23B)).Fill = FillMethod.Horizontal;
        starsFill.GetComponent<Image>()!.FillAmount = 0.4f;

        // Hung by its right edge, 30 in from the panel's, so it covers x = 340 to 450 and clears
        // the bars by 10.
        var timer = AddRect(scene, panel.Transform, "Timer", new Vec2(1, 0.5f), new Vec2(1, 0.5f), new Vec2(-30, 0), new Vec2(110, 110));
        AddImage(timer, "circle", Rgba.Hex(0x3E7FA8, 0.2f));
        var timerFill = AddRect(scene, timer.Transform, "Timer fill", new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(110, 110));
        var timerImage = AddImage(timerFill, "circle", Rgba.Hex(0xF2734B));
        timerImage.Fill = FillMethod.Radial;
        timerImage.FillAmount = 0.7f;
        var seconds = AddRect(scene, timer.Transform, "Seconds", new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(110, 110));
        var secondsLabel = seconds.AddComponent<TextLabel>();
        secondsLabel.Text = "42";
        secondsLabel.FontSize = 40;
        secondsLabel.Bold = true;
        secondsLabel.Color = Rgba.White;
    }

    static SceneObject AddRect(Scene scene, Transform parent, string name, Vec2 anchor, Vec2 pivot, Vec2 position, Vec2 size)
    {
        var item = scene.CreateObject(name, parent);
        // The position is the offset of the item's pivot from the anchor point on its parent. Both
        // points are fractions, with (0, 0) the top left and (1, 1) the bottom right.
        item.Transform.LocalPosition = new Vec3(position.x, position.y, 0);
        var rect = item.AddComponent<UiRect>();
        rect.Anchor = anchor;
        rect.Pivot = pivot;
        rect.Size = size;
        return item;
    }

    static Image AddImage(SceneObject item, string sprite, Rgba color)
    {
        var image = item.AddComponent<Image>();
        image.Sprite = new Sprite(sprite);
        image.Color = color;
        return image;
    }
}
