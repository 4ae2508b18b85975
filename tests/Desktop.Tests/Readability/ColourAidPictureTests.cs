using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using Wordspan.Records;
using Wordspan.Scenes;
using Wordspan.Settings;
using Xunit.Abstractions;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// Every two states of a group (<see cref="ColourStates"/>) drawn in each skin, laid one on the other, and looked at
/// in greyscale and in each dichromacy (<see cref="Vision"/>): they differ where a pixel of one is at least 3 : 1
/// lighter or darker than the same pixel of the other, which a symbol, a frame or a change of lightness gives and a
/// change of hue alone does not. Two states pass when they differ over at least a hundredth of the thing that wears
/// them (a dot a ninth of a cell across), so that anti-aliased edges do not count.
/// </summary>
[Collection(nameof(WindowFixture))]
public sealed class ColourAidPictureTests(WindowFixture window, ITestOutputHelper output)
{
    const int Width = 540, Height = 960;
    const float Apart = 3;
    const float Noticeable = 0.01f;
    const float Frame = 1 / 60f;

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var group in ColourStates.All)
        for (var skin = 0; skin < Look.Skins.Length; skin++)
            cases.Add(group.Name, skin);
        return cases;
    }

    [DisplayTheory]
    [MemberData(nameof(Cases))]
    public void With_the_colour_aid_every_two_states_differ_by_more_than_colour_in_every_vision(string group, int skin)
    {
        var alike = Alike(ColourStates.All.Single(g => g.Name == group), skin, aid: true);
        Assert.True(alike.Count == 0, $"{group} in {Look.Skins[skin].Name}, told apart by colour alone:\n{string.Join('\n', alike)}");
    }

    /// <summary>What the aid's symbols are for: without them these states differ by colour alone, and the measure finds it.</summary>
    [DisplayTheory]
    [InlineData("letters", "a fixed letter", "a loose piece")]
    [InlineData("map stars", "a star won", "a star not won")]
    public void Without_the_aid_these_states_differ_by_colour_alone(string group, string first, string second)
    {
        var alike = Alike(ColourStates.All.Single(g => g.Name == group), skin: 0, aid: false);
        foreach (var vision in Vision.All)
            Assert.Contains($"{first} and {second}, in {vision}", alike.Select(a => a[..a.IndexOf(':')]));
    }

    /// <summary>The pairs of states that too few pixels tell apart, one line per pair and vision.</summary>
    List<string> Alike(ColourStates.Group group, int skin, bool aid)
    {
        window.Resize(Width, Height);
        var shots = group.States.Select(state => (state.Name, Shot: Draw(group, state, skin, aid))).ToArray();
        var alike = new List<string>();
        for (var i = 0; i < shots.Length; i++)
        for (var j = i + 1; j < shots.Length; j++)
        {
            var (a, b) = (shots[i].Shot, shots[j].Shot);
            Assert.True(Near(a.Region, b.Region), $"{shots[i].Name} stands at {a.Region}, {shots[j].Name} at {b.Region}");
            foreach (var vision in Vision.All)
            {
                var (apart, needed) = (Differing(a.Picture, b.Picture, a.Region, vision), Noticeable * a.Unit);
                output.WriteLine($"{shots[i].Name} / {shots[j].Name}, {vision}: {apart} px apart (at least {needed:0})");
                if (apart < needed) alike.Add($"{shots[i].Name} and {shots[j].Name}, in {vision}: {apart} px of {needed:0}");
            }
        }
        return alike;
    }

    /// <summary>The same place; a state may grow its owner (the strip's current badge), so the first state of a group is drawn at its largest.</summary>
    static bool Near(Rect a, Rect b) => (a.Center - b.Center).Length < 1 && a.width >= b.width - 1;

    /// <summary>The pixels of <paramref name="region"/> that are at least <see cref="Apart"/> lighter or darker in one picture than in the other.</summary>
    static int Differing(PixelImage a, PixelImage b, Rect region, Vision vision)
    {
        var count = 0;
        for (var y = Math.Max(0, (int)region.y); y < Math.Min(a.Height, (int)region.Bottom); y++)
        for (var x = Math.Max(0, (int)region.x); x < Math.Min(a.Width, (int)region.Right); x++)
            if (Vision.Contrast(vision.Luminance(a[x, y]), vision.Luminance(b[x, y])) >= Apart) count++;
        return count;
    }

    static (PixelImage Picture, Rect Region, float Unit) Draw(ColourStates.Group group, ColourStates.State state, int skin, bool aid)
    {
        using var data = new TemporaryFolder();
        if (state.Records is { } records) File.WriteAllText(data[RecordsStore.FileName], records);
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        if (state.Level is { } level) resources.AddText("levels", level);
        using var world = WordspanGame.Create(new GameOptions(data.Path, Seed: 7), new Log { ThrowOnError = true }, resources);
        world.Screen.Resize(Width, Height);
        world.Prefs.SetInt(Game.SaveKeys.SkinIndex, skin);
        GameSettings.Of(world).ColourAid = aid;
        using var renderer = new SceneRenderer(world.Resources, world.Log);
        if (ColourStates.OnBoard(state))
        {
            world.LoadScene(SceneList.Game);
            Run(world, 2.5f);
        }
        state.Build(world);
        Run(world, 1.5f);
        var pictures = Environment.GetEnvironmentVariable("WORDSPAN_SCREENSHOTS");
        var name = $"colour-{group.Name}-{state.Name}-{Look.Skins[skin].Name}{(aid ? "" : "-no-aid")}".Replace(' ', '-').Replace("×", "x");
        var picture = WindowFixture.Draw(world, renderer, pictures is { Length: > 0 } ? Path.Combine(pictures, name.ToLowerInvariant() + ".png") : null);
        var (region, unit) = group.Where(world);
        return (picture, region, unit);
    }

    static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Pointer.Report(world.Pointer.Position, false);
            world.Step(Frame);
        }
    }
}
