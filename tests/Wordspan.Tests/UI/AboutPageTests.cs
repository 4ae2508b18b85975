/*
 * Checks the page of licences from its texts to the screen. The first case compares the documents
 * Licences gathers with the files in the source tree, found through Root. The next two test the
 * text steps alone, Flowed joining lines into paragraphs and Layout breaking them to the page
 * width. The last opens the page from Home in a running game, scrolls to its end and leaves by
 * Escape.
 */
using Wordspan.About;
using Wordspan.Engine;
using Wordspan.Platform;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

public sealed class AboutPageTests
{
    static readonly string Root = FindRoot();

    /// <summary>
    /// Climbs from the folder the tests run in to the nearest one holding Directory.Build.props.
    /// The tests must therefore run from somewhere below that folder.
    /// </summary>
    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent!;
        return folder.FullName;
    }

    [Fact]
    public void The_page_holds_the_games_licence_then_every_notice_the_resources_carry_as_the_downloads_list_them()
    {
        var documents = Licences.All(new ResourceStore(typeof(SceneList).Assembly));

        // Every LICENSE-* file, wherever it lies in the resources: a new one is shown without being named anywhere.
        var files = Directory.GetFiles(Path.Combine(Root, "src/Wordspan/Resources"), "LICENSE-*.txt", SearchOption.AllDirectories)
            .OrderBy(Path.GetFileNameWithoutExtension, StringComparer.OrdinalIgnoreCase).ToList();
        // Order counts as well as content: the game's own licence comes first, then the notices by
        // file name without regard to case or folder.
        Assert.Equal([File.ReadAllText(Path.Combine(Root, "LICENSE")), .. files.Select(File.ReadAllText)], documents.Select(d => d.Text));
        Assert.Equal("Wordspan", documents[0].Title);
        Assert.Contains("The Nunito font", documents.Select(d => d.Title));
    }

    /// <summary>
    /// A single line break becomes a space and a blank line still parts paragraphs. In the last
    /// case the CR goes with its line end, and the final line end leaves no trailing space.
    /// </summary>
    [Theory]
    [InlineData("one line\nflows on\n\nnew paragraph", "one line flows on\n\nnew paragraph")]
    [InlineData("a list:\n1. first\n2. second\n   goes on", "a list:\n1. first\n2. second\n   goes on")]
    [InlineData("terms\n  Copyright 2000 by Someone\n- an item\n===== rule =====", "terms\n  Copyright 2000 by Someone\n- an item\n===== rule =====")]
    [InlineData("Windows\r\nline ends\r\n", "Windows line ends")]
    public void Paragraphs_flow_into_one_line_while_indented_lines_items_and_rules_keep_their_own(string text, string flowed) =>
        Assert.Equal(flowed, AboutScreen.Flowed(text));

    /// <summary>Ten units a character, whatever the size: lines the width allows are easy to count.</summary>
    sealed class TenPerCharacter : ITextMeasure
    {
        public float Width(string text, float size, bool bold) => text.Length * 10;
    }

    [Fact]
    public void Each_document_is_titled_and_its_lines_are_broken_to_the_width_with_the_measure_given()
    {
        // Thirty words of four letters with 29 spaces make 149 characters, or 1490 units by this
        // measure.
        var lines = AboutScreen.Layout([new("First", string.Join(' ', Enumerable.Repeat("word", 30))), new("Second", "short")], new TenPerCharacter());

        var perLine = (int)(AboutScreen.Width / 10);
        Assert.Equal(new AboutScreen.Line("First", true), lines[0]);
        Assert.All(lines.Where(l => !l.Heading), l => Assert.True(l.Text.Length <= perLine, l.Text));
        // The total is 31 words, 30 from the first document and "short" from the second. Blank
        // lines count zero because empty entries are removed, so a word lost or doubled at a break
        // shows up here.
        Assert.Equal(30, lines.Sum(l => l.Heading ? 0 : l.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length) - 1); // "short" is one
        Assert.Equal([new("", false), new("Second", true), new("", false), new("short", false)], lines[^4..]);
    }

    [Theory]
    [InlineData(480, 640)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Home_opens_the_page_on_the_version_and_the_licence_and_it_scrolls_to_the_last_notices_end(int width, int height)
    {
        using var game = new GameFixture(level: 3);
        // The window gets its size before Home loads, so both pages open in that shape.
        game.World.Screen.Resize(width, height);
        game.World.LoadScene(SceneList.Home);
        game.Run(0.1f);
        new Player(game).Tap(game.World.ActiveScene!.Objects.Single(o => o.Name == "About"));
        game.Run(0.1f);
        Assert.Equal(SceneList.About, game.World.ActiveScene!.Index);

        var scene = game.World.ActiveScene!;
        var screen = scene.Objects.Select(o => o.GetComponent<AboutScreen>()).OfType<AboutScreen>().Single();
        var scroller = scene.Objects.Select(o => o.GetComponent<MapScroller>()).OfType<MapScroller>().Single();
        // Reads the labels afresh at each call, so the same function serves before and after the
        // scroll.
        string[] Shown() => [.. scene.Objects.Where(o => o.Name.StartsWith("Line ", StringComparison.Ordinal)).Select(o => o.GetComponent<TextLabel>()!.Text)];
        Assert.Contains(scene.Objects, o => o.GetComponent<TextLabel>()?.Text == $"Wordspan {GameVersion.Text}");
        Assert.Contains("MIT License", Shown());

        scroller.ScrollTo(scroller.MaxOffset);
        game.Run(0.1f);
        // Without room to scroll, the check on the last line would prove nothing about scrolling.
        Assert.True(scroller.MaxOffset > 0);
        Assert.Contains(screen.Lines[^1].Text, Shown());

        new Player(game).Press(Key.Escape);
        game.Run(0.1f);
        Assert.Equal(SceneList.Home, game.World.ActiveScene!.Index);
    }
}
