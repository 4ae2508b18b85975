using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Input;
using Wordspan.Settings;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// The settings as a panel of their own over any screen, with the skin picker and the page of keys and buttons
/// made after it, so that they open over it. Eight rows: one column in a tall window, two side by side in a wide
/// one, where a column of eight would not fit the height. Every row is a plain button or switch, so Tab reaches it.
/// </summary>
static class SettingsPanel
{
    const float Top = 100, Pitch = 72, Bottom = 16;
    static readonly Vec2 Row = new(460, 62);

    /// <summary>The rows of each column: side by side in a wide window, one under the other in a tall one.</summary>
    const int ColumnRows = 4;

    /// <param name="root">An interface root: the object with the canvas.</param>
    public static SettingsScreen Create(SceneObject root, AudioManager audio, HapticManager haptics)
    {
        var column = new Vec2(Row.x, ColumnRows * Pitch);
        var (holder, panel, shape) = Panel(root, "Settings", "Settings",
            new Vec2(500, Top + 2 * column.y + Bottom), new Vec2(980, Top + column.y + Bottom));
        var screen = holder.AddComponent<SettingsScreen>();
        holder.AddComponent<EscapeCloses>().close = screen.Close;
        var (left, right) = (Column(panel, shape, "Column 1", column, new(0, Top), new(-245, Top)),
            Column(panel, shape, "Column 2", column, new(0, Top + column.y), new(245, Top)));

        screen.skinName = Value(RowButton(left, 0, "Skin", screen.OpenSkins), "");
        screen.skinNames = [.. Look.Skins.Select(s => s.Name)];

        var sound = SwitchRow(left, 1, "Sound");
        sound.OnValueChanged.AddListener(_ => audio.ToggleHaptic());
        audio.toggles = [.. audio.toggles, sound];

        var volume = Line(left, 2, "Effects volume");
        screen.quieter = Small(volume, "Quieter", new Vec2(80, 0), "–", () => screen.ChangeVolume(-1));
        screen.volume = volume.Ui("Value", Make.Center, new Vec2(138, 0), new Vec2(68, 40)).Text("", TextSizes.Label, Look.Ink, bold: true);
        screen.louder = Small(volume, "Louder", new Vec2(196, 0), "+", () => screen.ChangeVolume(1));

        var text = Line(left, 3, "Text size");
        (screen.chosenColour, screen.chosenCaption, screen.otherColour, screen.otherCaption) = (Look.Accent, Rgba.White, Look.Ink.WithAlpha(0.08f), Look.Ink);
        screen.textSizes = new Button[GameSettings.TextSizes.Length];
        for (var i = 0; i < screen.textSizes.Length; i++)
        {
            var size = GameSettings.TextSizes[i];
            screen.textSizes[i] = text.Button($"{size} %", Make.Center, new Vec2(-24 + i * 70, 0), new Vec2(66, 48), $"{size}%",
                screen.otherColour, Look.Ink, TextSizes.Least, () => screen.ChooseTextSize(size));
        }

        screen.reducedMotion = SwitchRow(right, 0, "Reduced motion");
        screen.reducedMotion.OnValueChanged.AddListener(_ => screen.FlipReducedMotion());
        screen.colourAid = SwitchRow(right, 1, "Colour aid");
        screen.colourAid.OnValueChanged.AddListener(_ => screen.FlipColourAid());
        // The phone's buzz becomes, on a desktop, the rumble of a controller where one is connected.
        var rumble = SwitchRow(right, 2, "Controller rumble");
        rumble.OnValueChanged.AddListener(_ => haptics.ToggleHaptic());
        haptics.toggles = [.. haptics.toggles, rumble];
        Value(RowButton(right, 3, "Keys and buttons", screen.OpenKeys), "Show");

        screen.skins = SkinPickerPanel.Create(root);
        screen.keysPage = KeysPage(root);
        return screen;
    }

    /// <summary>The page that lists every key and controller button with what it does: the keyboard's, then the controller's under them or beside them.</summary>
    static SceneObject KeysPage(SceneObject root)
    {
        const float LinePitch = 34, Heading = 44, Gap = 12;
        var (keys, buttons) = (Bindings.Keys, Bindings.Buttons);
        var (keysSize, buttonsSize) = (new Vec2(Row.x, Heading + keys.Count * LinePitch), new Vec2(Row.x, Heading + buttons.Count * LinePitch));
        var (holder, panel, shape) = Panel(root, "Keys and Buttons", "Keys and buttons",
            new Vec2(500, Top + keysSize.y + Gap + buttonsSize.y + Bottom), new Vec2(980, Top + MathF.Max(keysSize.y, buttonsSize.y) + Bottom));
        holder.AddComponent<EscapeCloses>().close = () => holder.SetActive(false);
        Section(Column(panel, shape, "Keyboard", keysSize, new(0, Top), new(-245, Top)), keys);
        Section(Column(panel, shape, "Controller", buttonsSize, new(0, Top + keysSize.y + Gap), new(245, Top)), buttons);
        return holder;

        void Section(SceneObject section, IReadOnlyList<Bindings.Line> lines)
        {
            section.Ui("Heading", Make.Top, new Vec2(0, Heading / 2), new Vec2(Row.x, 34))
                .Text(section.Name.ToUpperInvariant(), TextSizes.Least, Look.AccentDark, bold: true, TextAlign.Left);
            for (var i = 0; i < lines.Count; i++)
            {
                var line = section.Ui(lines[i].Name, Make.Top, new Vec2(0, Heading + (i + 0.5f) * LinePitch), new Vec2(Row.x, LinePitch));
                line.Ui("Name", Make.Center, new Vec2(-160, 0), new Vec2(140, LinePitch)).Text(lines[i].Name, TextSizes.Least, Look.Ink, bold: true, TextAlign.Left);
                line.Ui("Action", Make.Center, new Vec2(80, 0), new Vec2(300, LinePitch)).Text(lines[i].Action, TextSizes.Least, Look.InkSoft, bold: false, TextAlign.Left);
            }
        }
    }

    static readonly Vec2 TopEdge = new(0.5f, 0);

    /// <summary>A hidden full-window shade with a paper panel on it, modal, with its title and its ×, in one size in a tall window and another in a wide one.</summary>
    static (SceneObject Holder, SceneObject Panel, ByShape Shape) Panel(SceneObject root, string name, string title, Vec2 tall, Vec2 wide)
    {
        var holder = root.Ui(name, Make.Center, Vec2.Zero, new Vec2(4000, 4000)).Hidden();
        holder.Image(null, Look.Shade);
        // Until it is closed, nothing behind it takes a press or a key.
        holder.AddComponent<Modal>();
        var shape = holder.AddComponent<ByShape>();
        (shape.canvas, shape.wideWidth) = (root.GetComponent<Canvas>()!, wide.x + 40);
        var panel = holder.Ui("Panel", Make.Center, Vec2.Zero, tall);
        panel.Image("rounded", Look.Paper);
        shape.Add(panel.Rect!, new(Make.Center, Vec2.Zero, tall, Make.Center), new(Make.Center, Vec2.Zero, wide, Make.Center));
        panel.Ui("Title", Make.Top, new Vec2(0, 48), new Vec2(400, 40)).Text(title, 30, Look.Ink, bold: true);
        panel.Button("Close", Make.TopRight, new Vec2(-34, 34), new Vec2(44, 44), "×", Look.Ink.WithAlpha(0.08f), Look.Ink, 28, () => holder.SetActive(false));
        return (holder, panel, shape);
    }

    /// <summary>A column of the panel, hanging by its top edge: at <paramref name="tall"/> in a tall window, at <paramref name="wide"/> in a wide one.</summary>
    static SceneObject Column(SceneObject panel, ByShape shape, string name, Vec2 size, Vec2 tall, Vec2 wide)
    {
        var column = panel.Ui(name, Make.Top, tall, size, pivot: TopEdge);
        shape.Add(column.Rect!, new(Make.Top, tall, size, TopEdge), new(Make.Top, wide, size, TopEdge));
        return column;
    }

    /// <summary>Row <paramref name="i"/> of a column: a faint band with its caption on the left.</summary>
    static SceneObject Line(SceneObject column, int i, string caption)
    {
        var row = column.Ui(caption, Make.Top, new Vec2(0, (i + 0.5f) * Pitch), Row);
        row.Image("rounded", Look.Ink.WithAlpha(0.05f));
        row.Ui("Caption", Make.Center, new Vec2(-100, 0), new Vec2(240, 40)).Text(caption, TextSizes.Label, Look.Ink, bold: true, TextAlign.Left);
        return row;
    }

    /// <summary>A row that is a switch as a whole, its pill at the right.</summary>
    static Toggle SwitchRow(SceneObject column, int i, string caption) => Switch.Pill(Line(column, i, caption), new Vec2(188, 0));

    /// <summary>A row that is a button as a whole.</summary>
    static SceneObject RowButton(SceneObject column, int i, string caption, Action press)
    {
        var row = Line(column, i, caption);
        row.AddComponent<Button>().OnClick.AddListener(press);
        return row;
    }

    /// <summary>What a row that is a button shows at its right, before a » that says it leads on: what it holds, or where it leads.</summary>
    static TextLabel Value(SceneObject row, string text)
    {
        row.Ui("Mark", Make.Center, new Vec2(208, -2), new Vec2(24, 40)).Text("»", 30, Look.InkSoft, bold: true);
        return row.Ui("Value", Make.Center, new Vec2(92, 0), new Vec2(200, 40)).Text(text, TextSizes.Label, Look.InkSoft, bold: true, TextAlign.Right);
    }

    static Button Small(SceneObject row, string name, Vec2 at, string caption, Action press) =>
        row.Button(name, Make.Center, at, new Vec2(48, 48), caption, Look.Ink.WithAlpha(0.08f), Look.Ink, 30, press);
}
