using System.Text;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using Wordspan.Settings;
using Xunit.Abstractions;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// The largest text size in a landscape window: every screen still holds its text. Each label's letters, where the
/// renderer puts them, stand inside the window and inside the panel or button behind them, over no other text and
/// no control of another's, and under no picture drawn later; behind an open panel, only the panel's text counts. And the size reaches every label of the screen that is
/// open the moment it changes. With WORDSPAN_SCREENSHOTS set to a folder, each screen at 200 % is saved there
/// (tools/screenshots/take.sh text does it for the docs).
/// </summary>
[Collection(nameof(WindowFixture))]
public sealed class LargeTextTests(WindowFixture window, ITestOutputHelper output)
{
    const int Width = 1280, Height = 720, Largest = 200;

    /// <summary>Letters may touch an edge by this much (screen pixels): rounding, and the soft edge of a glyph.</summary>
    const float Slack = 1;

    /// <summary>A picture at least this opaque hides what it covers.</summary>
    const float Opaque = 0.9f;

    /// <summary>A panel at least this opaque is what its own text stands on, over whatever lies beneath.</summary>
    const float Backing = 0.5f;

    public static TheoryData<string> AllScreens() => [.. Screens.All.Keys];

    [DisplayTheory]
    [MemberData(nameof(AllScreens))]
    public void Every_screen_holds_its_text_at_200_percent_in_1280_by_720(string screen)
    {
        using var game = Open(screen, Largest);
        var (world, renderer) = (game.World, game.Renderer);
        var pictures = Environment.GetEnvironmentVariable("WORDSPAN_SCREENSHOTS");
        WindowFixture.Draw(world, renderer, pictures is { Length: > 0 } ? Path.Combine(pictures, $"{screen.Replace(' ', '-')}-{Width}x{Height}.png") : null);

        var faults = Faults(world, renderer).ToArray();
        foreach (var fault in faults) output.WriteLine(fault);
        Assert.True(faults.Length == 0, $"{screen} at {Largest} % in {Width} × {Height}:\n{string.Join('\n', faults)}");
    }

    [DisplayTheory]
    [MemberData(nameof(AllScreens))]
    public void The_text_size_reaches_every_label_of_the_open_screen_at_once(string screen)
    {
        using var game = Open(screen, 100);
        var (world, renderer) = (game.World, game.Renderer);
        WindowFixture.Draw(world, renderer);
        var before = Sizes(world, renderer);

        GameSettings.Of(world).TextSize = Largest;
        world.Step(1 / 60f);
        WindowFixture.Draw(world, renderer);
        var after = Sizes(world, renderer);

        Assert.NotEmpty(before);
        var faults = new List<string>();
        foreach (var (label, (asked, drawn)) in before.OrderBy(b => after.GetValueOrDefault(b.Key).Drawn / b.Value.Drawn))
        {
            if (!after.TryGetValue(label, out var larger)) continue;
            output.WriteLine($"{larger.Drawn / drawn:0.00}  {drawn,5:0.0} px  {Describe(label)}");
            if (MathF.Abs(larger.Asked - asked * Largest / 100f) > 0.01f) faults.Add($"{Describe(label)} is asked {larger.Asked / asked:0.00} times its size");
            if (larger.Drawn < drawn - 0.01f) faults.Add($"{Describe(label)} is drawn smaller: {larger.Drawn:0.0} px after {drawn:0.0} px");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The game on a data folder of its own in the test's window, its text at <paramref name="textSize"/> %, on <paramref name="screen"/>.</summary>
    Game Open(string screen, int textSize)
    {
        window.Resize(Width, Height);
        var data = new TemporaryFolder();
        if (Screens.Records(screen) is { } records) File.WriteAllText(data[Records.RecordsStore.FileName], records);
        var world = WordspanGame.Create(new GameOptions(data.Path, Seed: 7), new Log { ThrowOnError = true });
        world.Screen.Resize(Width, Height);
        GameSettings.Of(world).TextSize = textSize;
        var renderer = new SceneRenderer(world.Resources, world.Log);
        // Cards that grow with their text measure it as the window draws it.
        world.Services.Set(renderer.TextMeasure);
        Screens.All[screen](world);
        return new Game(data, world, renderer);
    }

    sealed record Game(TemporaryFolder Data, World World, SceneRenderer Renderer) : IDisposable
    {
        public void Dispose()
        {
            Renderer.Dispose();
            World.Dispose();
            Data.Dispose();
        }
    }

    /// <summary>The size each readable label of the interface asks for and the size it is drawn at, in screen pixels.</summary>
    static Dictionary<TextLabel, (float Asked, float Drawn)> Sizes(World world, SceneRenderer renderer)
    {
        var sizes = new Dictionary<TextLabel, (float, float)>();
        foreach (var element in world.Interface.Layout.Elements)
            if (element.Object.GetComponent<TextLabel>() is { } label && Readable(label))
                sizes[label] = (label.FontSize * element.TextPixels, renderer.TextExtent(label, element).Size);
        return sizes;
    }

    static IEnumerable<string> Faults(World world, SceneRenderer renderer)
    {
        var elements = world.Interface.Layout.Elements.ToArray();
        // A list that scrolls shows a line cut by the window's edge; it comes into view as the list moves.
        var lists = world.ActiveScene!.Objects.Select(o => o.GetComponent<UI.MapScroller>()).OfType<UI.MapScroller>().Select(s => s.list.SceneObject).ToArray();
        var window = new Rect(0, 0, Width, Height);
        var texts = new List<(int At, Rect Ink, string Name)>();
        for (var i = 0; i < elements.Length; i++)
        {
            if (elements[i].Object.GetComponent<TextLabel>() is not { } label || !Readable(label) || Screens.BehindPanel(world, label)) continue;
            var (ink, _, _) = renderer.TextExtent(label, elements[i]);
            var name = Describe(label);
            if (Hidden(elements, i, ink) || !Overlap(ink, window)) continue;
            texts.Add((i, ink, name));
            if (!Inside(ink, window) && !lists.Any(list => IsAncestor(list, label.SceneObject))) yield return $"{name} runs out of the window: {ink}";
            if (Panel(elements, i) is { } panel && !Inside(ink, panel.Rect)) yield return $"{name} runs out of {panel.Object.Name}: {ink} in {panel.Rect}";
            for (var j = i + 1; j < elements.Length; j++)
            {
                var over = elements[j];
                if (over.Object.GetComponent<Image>() is { } image && image.Color.a >= Opaque && !IsAncestor(over.Object, label.SceneObject)
                    && Overlap(ink, over.Rect) && !Inside(ink, over.Rect))
                    yield return $"{name} is partly under {over.Object.Name}: {ink} under {over.Rect}";
            }
            for (var j = 0; j < i; j++)
            {
                var under = elements[j];
                if (under.Object.GetComponent<Selectable>() is not null && !IsAncestor(under.Object, label.SceneObject) && Overlap(ink, under.Rect)
                    && !OnOwnPanel(elements, j, i, ink))
                    yield return $"{name} stands over the control {under.Object.Name}: {ink} over {under.Rect}";
            }
        }
        for (var a = 0; a < texts.Count; a++)
        for (var b = a + 1; b < texts.Count; b++)
            if (Overlap(texts[a].Ink, texts[b].Ink))
                yield return $"{texts[a].Name} and {texts[b].Name} overlap: {texts[a].Ink} and {texts[b].Ink}";
    }

    static bool Readable(TextLabel label) => label.Shown.Any(char.IsLetterOrDigit) && label.Color.a > 0;

    /// <summary>Whether a picture drawn later covers all of <paramref name="ink"/>: text under a card, not text to read.</summary>
    static bool Hidden(UiElement[] elements, int at, Rect ink)
    {
        for (var j = at + 1; j < elements.Length; j++)
            if (elements[j].Object.GetComponent<Image>() is { } image && image.Color.a >= Opaque && Inside(ink, elements[j].Rect)) return true;
        return false;
    }

    /// <summary>Whether, between the control at <paramref name="control"/> and the label at <paramref name="at"/>, a panel of the label's own is drawn under all its letters.</summary>
    static bool OnOwnPanel(UiElement[] elements, int control, int at, Rect ink)
    {
        for (var k = control + 1; k < at; k++)
            if (elements[k].Object.GetComponent<Image>() is { } image && image.Color.a >= Backing && IsAncestor(elements[k].Object, elements[at].Object)
                && Inside(ink, elements[k].Rect))
                return true;
        return false;
    }

    /// <summary>The nearest picture behind the label among its own and its ancestors': the button, card or panel that holds it.</summary>
    static UiElement? Panel(UiElement[] elements, int at)
    {
        for (var t = elements[at].Object.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Image>() is { } image && image.Color.a > 0)
                foreach (var element in elements)
                    if (element.Object == t.SceneObject)
                        return element;
        return null;
    }

    static bool IsAncestor(SceneObject maybe, SceneObject of)
    {
        for (var t = of.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == maybe) return true;
        return false;
    }

    static bool Inside(Rect ink, Rect room) =>
        ink.x >= room.x - Slack && ink.y >= room.y - Slack && ink.Right <= room.Right + Slack && ink.Bottom <= room.Bottom + Slack;

    static bool Overlap(Rect a, Rect b) =>
        a.x + Slack < b.Right && b.x + Slack < a.Right && a.y + Slack < b.Bottom && b.y + Slack < a.Bottom;

    static string Describe(TextLabel label)
    {
        var path = new StringBuilder(label.SceneObject.Name);
        for (var t = label.Transform.Parent; t is not null; t = t.Parent) path.Insert(0, t.SceneObject.Name + "/");
        return $"{path} \"{label.Shown.Replace('\n', ' ')}\"";
    }
}
