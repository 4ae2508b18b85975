using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using Wordspan.Scenes;
using Xunit.Abstractions;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// Every text on every screen, in each skin, against what lies behind it, measured in the picture the renderer makes:
/// the label drawn with and without it, and over the pixels its glyphs fill (those it changes most), the median contrast
/// of the text's colour to the background's (the cores of the strokes, not their soft edges). Text
/// reads at 4.5 : 1, large text (24 px, or bold from 18.66 px, in the window's pixels) at 3 : 1, as WCAG 2 counts them,
/// and as it exempts, neither the caption of a control that cannot be used now (Submit with no word) nor text under
/// an open panel's shade is held to it; a label cut by the window's edge is measured where it is whole.
/// </summary>
[Collection(nameof(WindowFixture))]
public sealed class TextContrastTests(WindowFixture window, ITestOutputHelper output)
{
    const int Width = 540, Height = 960;
    const float Body = 4.5f, Large = 3;
    const float LargeSize = 24, LargeBoldSize = 18.66f;

    /// <summary>The glyphs' own pixels: where the label changes the picture by at least this share of its strongest change.</summary>
    const float Filled = 0.8f;

    /// <summary>Changes weaker than this are shading under something else, not text in sight.</summary>
    const int Visible = 40;

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var screen in Screens.All.Keys)
        for (var skin = 0; skin < Look.Skins.Length; skin++)
            cases.Add(screen, skin);
        return cases;
    }

    [DisplayTheory]
    [MemberData(nameof(Cases))]
    public void Every_text_stands_out_from_its_background_by_4_5_to_1_or_3_to_1_when_large(string screen, int skin)
    {
        window.Resize(Width, Height);
        using var data = new TemporaryFolder();
        if (Screens.Records(screen) is { } records) File.WriteAllText(data[Records.RecordsStore.FileName], records);
        using var world = WordspanGame.Create(new GameOptions(data.Path, Seed: 7), new Log { ThrowOnError = true });
        world.Screen.Resize(Width, Height);
        world.Prefs.SetInt(Game.SaveKeys.SkinIndex, skin);
        using var renderer = new SceneRenderer(world.Resources, world.Log);
        Screens.All[screen](world);

        var shown = WindowFixture.Draw(world, renderer);
        var weak = new List<string>();
        var measured = 0;
        var modal = world.ActiveScene!.Objects.LastOrDefault(o => o.ActiveInHierarchy && o.GetComponent<Modal>() is not null);
        foreach (var label in ReadableTextTests.Labels(world).Where(l => Under(l, modal) && !Inactive(l)))
        {
            if (Contrast(label, world, renderer, shown) is not { } contrast) continue;
            measured++;
            var size = PixelSize(label, world);
            var needed = size >= LargeSize || (label.Bold && size >= LargeBoldSize) ? Large : Body;
            var line = $"{contrast,5:0.00} : 1 (needs {needed}), {size:0} px{(label.Bold ? " bold" : "")}  {ReadableTextTests.Describe(label)}";
            output.WriteLine(line);
            if (contrast < needed) weak.Add(line);
        }
        Assert.True(measured > 0, $"no text measured on {screen}");
        Assert.True(weak.Count == 0, $"{screen} in {Look.Skins[skin].Name}, text under its contrast:\n{string.Join('\n', weak)}");
    }

    static bool Under(TextLabel label, SceneObject? panel)
    {
        if (panel is null) return true;
        for (var t = label.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == panel) return true;
        return false;
    }

    static bool Inactive(TextLabel label)
    {
        for (var t = label.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Selectable>() is { Interactable: false }) return true;
        return false;
    }

    /// <summary>The median contrast over the label's filled pixels; null where it is not to be seen or runs past the window's edge.</summary>
    static float? Contrast(TextLabel label, World world, SceneRenderer renderer, PixelImage shown)
    {
        var color = label.Color;
        label.Color = color with { a = 0 };
        var without = WindowFixture.Draw(world, renderer);
        label.Color = color;

        var difference = shown.Difference(without);
        var strongest = difference.Max();
        if (strongest < Visible) return null;
        var contrasts = new List<float>();
        for (var i = 0; i < difference.Length; i++)
            if (difference[i] >= strongest * Filled)
            {
                var (x, y) = (i % shown.Width, i / shown.Width);
                if (x == 0 || y == 0 || x == shown.Width - 1 || y == shown.Height - 1) return null;
                contrasts.Add(Vision.Contrast(Vision.Greyscale.Luminance(shown[x, y]), Vision.Greyscale.Luminance(without[x, y])));
            }
        contrasts.Sort();
        return contrasts[contrasts.Count / 2];
    }

    /// <summary>The label's font size in window pixels: an interface label's as its layout scales it, a world label's as the camera shows its height.</summary>
    static float PixelSize(TextLabel label, World world)
    {
        if (label.SceneObject.Rect is not null)
        {
            world.Interface.Layout.Refresh(world.ActiveScene!);
            return label.FontSize * world.Interface.Layout.Elements.ToArray().Single(e => e.Object == label.SceneObject).PixelScale.y;
        }
        var (camera, at) = (world.MainCamera!, label.Transform.Position);
        var up = camera.WorldToScreenPoint(at + new Vec3(0, label.FontSize * MathF.Abs(label.Transform.LossyScale.y), 0));
        return MathF.Abs(up.y - camera.WorldToScreenPoint(at).y);
    }
}
