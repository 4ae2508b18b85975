using System.Text;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using Xunit.Abstractions;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// Every text on every screen, measured in the picture the renderer makes: none stands less than 12 pixels of ink
/// high in the game's default window, a landscape one and a large one, on the interface or on the board (letters,
/// values, badges, tags). The smallest window (480 × 640) shrinks the interface to two thirds and the tallest boards
/// to 27 px cells, and holds both to 8 pixels. Marks without a letter or digit (×, ‹, • • •) are pictures, not
/// text to read. With WORDSPAN_SCREENSHOTS set to a folder, each screen's picture is saved there as
/// SCREEN-WIDTHxHEIGHT.png (tools/screenshots/take.sh does it for the docs).
/// </summary>
[Collection(nameof(WindowFixture))]
public sealed class ReadableTextTests(WindowFixture window, ITestOutputHelper output)
{
    static readonly (int Width, int Height, int LeastInk)[] Windows = [(480, 640, 8), (540, 960, 12), (1280, 720, 12), (1280, 1000, 12)];

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var screen in Screens.All.Keys)
        foreach (var (width, height, _) in Windows)
            cases.Add(screen, width, height);
        return cases;
    }

    [DisplayTheory]
    [MemberData(nameof(Cases))]
    public void Every_text_stands_at_least_12_px_of_ink_high(string screen, int width, int height)
    {
        var measured = Measure(screen, width, height);
        var least = Windows.Single(w => (w.Width, w.Height) == (width, height)).LeastInk;

        Assert.Contains(measured, m => m.OnInterface);
        foreach (var (ink, label, onInterface) in measured.OrderBy(m => m.Ink))
            output.WriteLine($"{ink,3} px  {(onInterface ? "" : "board: ")}{label}");
        var small = measured.Where(m => m.Ink < least).Select(m => $"{m.Label}: {m.Ink} px").ToArray();
        Assert.True(small.Length == 0, $"{screen} at {width} × {height}, under {least} px of ink:\n{string.Join('\n', small)}");
    }

    /// <summary>Each text shown on the screen, and the ink height of its shortest line.</summary>
    List<(int Ink, string Label, bool OnInterface)> Measure(string screen, int width, int height)
    {
        window.Resize(width, height);
        using var data = new TemporaryFolder();
        if (Screens.Records(screen) is { } records) File.WriteAllText(data[Records.RecordsStore.FileName], records);
        using var world = WordspanGame.Create(new GameOptions(data.Path, Seed: 7), new Log { ThrowOnError = true });
        world.Screen.Resize(width, height);
        using var renderer = new SceneRenderer(world.Resources, world.Log);
        Screens.All[screen](world);

        var pictures = Environment.GetEnvironmentVariable("WORDSPAN_SCREENSHOTS");
        var shown = WindowFixture.Draw(world, renderer, pictures is { Length: > 0 } ? Path.Combine(pictures, $"{screen.Replace(' ', '-')}-{width}x{height}.png") : null);
        var measured = new List<(int Ink, string Label, bool OnInterface)>();
        foreach (var label in Labels(world))
            if (InkHeight.Of(label, world, renderer, shown) is { } ink)
                measured.Add((ink, Describe(label), label.SceneObject.Rect is not null));
        return measured;
    }

    /// <summary>The shown labels with a letter or digit to read, but for the interface's behind an open panel.</summary>
    internal static IEnumerable<TextLabel> Labels(World world) =>
        world.ActiveScene!.Objects
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<TextLabel>())
            .OfType<TextLabel>()
            .Where(l => l.Shown.Any(char.IsLetterOrDigit) && l.Color.a > 0)
            .Where(l => !Screens.BehindPanel(world, l))
            .ToArray();

    internal static string Describe(TextLabel label)
    {
        var path = new StringBuilder(label.SceneObject.Name);
        for (var t = label.Transform.Parent; t is not null; t = t.Parent) path.Insert(0, t.SceneObject.Name + "/");
        return $"{path} \"{label.Shown.Replace('\n', ' ')}\"";
    }
}
