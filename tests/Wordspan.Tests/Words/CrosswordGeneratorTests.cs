/*
 * Runs the crossword generator on small, chosen word lists and checks the layout, the summary it
 * logs and the cells it draws. Tool creates the scene, collects the log lines and exposes the
 * level manager. LayOut bypasses the picking of words and the shift for drawing, while
 * GenerateCrossWords and TestGeneration go through the later steps as well. The search is partly
 * random, so tests of general rules repeat it over several seeds and assert only what must hold
 * for all of them.
 */
using Wordspan.Engine;
using Wordspan.Pieces;
using Wordspan.Scenes;
using Wordspan.Words;
using static Wordspan.Words.CrossedWord.Direction;

namespace Wordspan.Tests.Words;

/// <summary>The level manager's crossword tool in its own scene, as the generate command runs it.</summary>
public sealed class CrosswordGeneratorTests
{
    /// <summary>
    /// Owns the world of one scene; tests hold it in a using statement so that each seed starts
    /// from a fresh one.
    /// </summary>
    sealed class Tool : IDisposable
    {
        public Tool(string[] words, int? count = null, ulong seed = 1, ResourceStore? resources = null)
        {
            // A logged error throws, so it fails the test even when no assertion looks for it.
            var log = new Log { ThrowOnError = true };
            // The sink is added before the scene is created, so lines written during creation are
            // collected too.
            log.AddSink(line => Lines.Add(line.Text));
            World = CrosswordScene.Create(log, seed, words, count, resources);
            Levels = World.FindObjectOfType<LevelManager>()!;
        }

        public World World { get; }
        public LevelManager Levels { get; }
        public List<string> Lines { get; } = [];
        /// <summary>
        /// Fails unless exactly one line reports a size, so it has to be read while the log holds
        /// the result of a single layout.
        /// </summary>
        public string Summary => Assert.Single(Lines, l => l.Contains(" size: "));

        /// <summary>Lays out exactly these words, without the move for drawing.</summary>
        public List<CrossedWord> LayOut(params string[] words)
        {
            // Assigning the words directly skips the random pick, so the layout works on exactly
            // these and in a known number.
            Levels.myWords = words;
            Levels.GenerateCrossWordsInBounds();
            return Levels.CrToShow;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_single_word_lies_across_at_the_origin_and_moves_two_cells_left_for_drawing()
    {
        using var tool = new Tool(["planet"]);

        var word = Assert.Single(tool.LayOut("planet"));
        Assert.Equal((Horizontal, new Tile(0, 0)), (word.WordDirection, word.StartingPosition));
        // The size is the diagonal between the outermost letter tiles: six letters across span x 0
        // to 5, which gives 5 and not 6.
        Assert.Equal("1/1 size: 5", tool.Summary);

        tool.Levels.GenerateCrossWords();
        Assert.Equal(new Tile(-2, 0), Assert.Single(tool.Levels.CrToShow).StartingPosition);
    }

    [Theory]
    [InlineData(3, "cat dog sun")]          // enough common words with a meaning: only those
    [InlineData(4, "cat dog sun wist")]     // too few: the next kind joins (wist is common, with no meaning)
    [InlineData(5, "cat dog sun wist qzx")] // and the rest; never the offensive word
    public void The_tools_own_picks_prefer_words_a_player_can_look_up_and_never_an_offensive_one(int count, string pool)
    {
        // The store is filled before the tool is created, because the pool of words is chosen
        // while the scene is being built.
        var resources = new ResourceStore(typeof(CrosswordScene).Assembly);
        resources.AddText("levels", """
            {"randomLevelIndex": 1, "levels": [{"gridDimentions": {"x": 9, "y": 9}, "avilableWords": ["qzx", "kraut", "wist", "cat", "dog", "sun"]},
             {"gridDimentions": {"x": 9, "y": 9}}]}
            """);

        using var tool = new Tool([], count, resources: resources);

        // Both sides are sorted, so only membership counts and not the order of the picks.
        Assert.Equal(pool.Split(' ').Order(), tool.Levels._levels[0].avilableWords.Order());
    }

    [Fact]
    public void A_word_without_a_common_letter_is_left_out()
    {
        using var tool = new Tool([]);

        Assert.Single(tool.LayOut("cat", "dog"));
        // "cat" and "dog" share no letter. Only the first is placed, and its tiles span x 0 to 2,
        // hence size 2.
        Assert.Equal("1/2 size: 2", tool.Summary);
    }

    [Fact]
    public void A_word_that_finds_no_crossing_waits_while_the_next_ones_are_tried()
    {
        for (ulong seed = 0; seed < 6; seed++)
        {
            using var tool = new Tool([], seed: seed);

            // Longest first: "xyzw" is tried before "net" and never fits.
            Assert.Equal(["planet", "net"], tool.LayOut("net", "xyzw", "planet").Select(w => w.Word));
        }
    }

    [Fact]
    public void No_words_run_no_attempt_and_draw_nothing()
    {
        using var tool = new Tool([]);

        Assert.Empty(tool.LayOut());
        tool.Levels.DrawGameTest();

        // With no attempt to replace it, the best size keeps its starting value, float.MaxValue,
        // and that is what the summary prints.
        Assert.Equal("0/0 size: 3.4028235E+38", tool.Summary);
        Assert.Empty(tool.Levels.Transform.Children);
    }

    [Fact]
    public void Every_added_word_crosses_an_earlier_one_on_an_equal_letter_and_no_cell_holds_two_letters()
    {
        string[] words = ["planet", "tiger", "cat", "goat", "rat", "net", "ant"];
        for (ulong seed = 0; seed < 20; seed++)
        {
            using var tool = new Tool([], seed: seed);
            var layout = tool.LayOut(words);

            // The first word of the layout is the anchor, so it has no earlier word to cross and
            // the loop below starts at 1.
            Assert.Equal((Horizontal, new Tile(0, 0)), (layout[0].WordDirection, layout[0].StartingPosition));
            for (var n = 1; n < layout.Count; n++)
            {
                var word = layout[n];
                // A crossing needs all three: the other direction, a common tile and the same
                // letter on it. Only words placed earlier count, which proves that each word was
                // attached to the layout as it stood.
                Assert.Contains(layout.Take(n), earlier => earlier.WordDirection != word.WordDirection &&
                    Enumerable.Range(0, word.Size).Select(word.TileAtWordPosition)
                        .Any(t => earlier.isWordOverTile(t) && earlier.LetterOnTile(t) == word.LetterOnTile(t)));
            }
            var cells = layout.SelectMany(w => Enumerable.Range(0, w.Size).Select(i => (Tile: w.TileAtWordPosition(i), Letter: w.Word[i])));
            // Grouping relies on tiles being equal by coordinates. A crossing puts two entries in
            // one group, and these must carry a single letter.
            Assert.All(cells.GroupBy(c => c.Tile), cell => Assert.Single(cell.Select(c => c.Letter).Distinct()));

            var xs = cells.Select(c => c.Tile.X).ToList();
            var ys = cells.Select(c => c.Tile.Y).ToList();
            var (dx, dy) = (xs.Max() - xs.Min(), ys.Max() - ys.Min());
            // Recomputes the diagonal from the tiles, so the logged size is checked against the
            // real layout of each seed.
            Assert.Equal($"{layout.Count}/{words.Length} size: {MathF.Sqrt(dx * dx + dy * dy)}", tool.Summary);
        }
    }

    /// <summary>
    /// More words are required first; then each extra word allows 4 more units of diagonal. Against
    /// 2 words of size 4, an attempt with 3 must stay below 4 + 4 = 8, so 7.9 wins and 8 does not;
    /// one with 4 must stay below 4 + 8 = 12, so 11.9 wins.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 0, float.MaxValue, true)] // the first attempt always wins
    [InlineData(2, 1f, 2, 50f, false)] // as many words: never, however compact
    [InlineData(1, 1f, 2, 50f, false)]
    [InlineData(3, 7.9f, 2, 4f, true)] // one more word makes up for 4 units of diagonal
    [InlineData(3, 8f, 2, 4f, false)]
    [InlineData(4, 11.9f, 2, 4f, true)]
    public void Only_an_attempt_with_more_words_replaces_the_best(int count, float size, int bestCount, float bestSize, bool replaces)
    {
        Assert.Equal(replaces, LevelManager.Replaces(count, size, bestCount, bestSize));
    }

    [Fact]
    public void A_shuffled_attempt_that_places_more_words_replaces_the_longest_first_one()
    {
        // Longest first, "abcde" anchors only the first short word, so the other one finds no crossing;
        // an attempt that starts with a short word places all three.
        var outcomes = new HashSet<string>();
        // Twelve seeds are enough to meet both outcomes. Either one is valid for a single seed, so
        // the loop only ties the count to the anchor word, and the set is compared after it.
        for (ulong seed = 0; seed < 12; seed++)
        {
            using var tool = new Tool([], seed: seed);
            var layout = tool.LayOut("ax", "abcde", "ey");

            outcomes.Add(tool.Summary);
            if (layout.Count == 2) Assert.Equal("abcde", layout[0].Word);
            else Assert.NotEqual("abcde", layout[0].Word);
        }
        // Both layouts span 4 by 1 tiles, and the square root of 17 is 4.1231055; the sizes are
        // equal and only the count tells them apart.
        Assert.Equal(["2/3 size: 4.1231055", "3/3 size: 4.1231055"], outcomes.Order());
    }

    [Fact]
    public void Words_are_drawn_from_the_first_record_without_putting_back()
    {
        // "cat" is listed twice and all four entries are asked for. Drawing with replacement would
        // soon lose a word or repeat one, while dropping duplicates would leave too few.
        using var tool = new Tool(["cat", "cat", "dog", "owl"], count: 4);

        var orders = new HashSet<string>();
        for (var run = 0; run < 20; run++)
        {
            tool.Levels.GenerateWords();
            Assert.Equal(["cat", "cat", "dog", "owl"], tool.Levels.myWords.Order());
            orders.Add(string.Join(' ', tool.Levels.myWords));
        }
        Assert.True(orders.Count > 1, "the words always come in one order");
    }

    [Fact]
    public void Too_few_words_fail_with_a_message_and_leave_the_last_layout()
    {
        using var tool = new Tool(["cat", "dog"], count: 3);
        // A recognisable old value, so that the test can tell whether the failed run touched the
        // words before it threw.
        tool.Levels.myWords = ["tiger"];

        var error = Assert.Throws<InvalidOperationException>(tool.Levels.TestGeneration);

        Assert.Equal("The crossword needs 3 words, but the list to pick from holds 2.", error.Message);
        Assert.Equal(["tiger"], tool.Levels.myWords);
        Assert.Empty(tool.Levels.Transform.Children);
    }

    [Fact]
    public void The_layout_is_drawn_as_letter_cells_reading_across_and_down()
    {
        using var tool = new Tool(["tiger", "cat"]);

        tool.Levels.TestGeneration();

        // "tiger" spans x 0 to 4 and "cat" hangs on its 't' over three rows, so the size is the
        // square root of 16 + 4.
        Assert.Equal("2/2 size: 4.472136", tool.Summary);
        Assert.Equal("C....\nA....\nTIGER\n", tool.Levels.DrawnGrid());
        // Cells follow the words, then their letters. The drawing moves x two to the left and
        // negates the tile's Y: "cat" starts at tile (0, -2), so its 'c' is drawn at (-2, 2) and
        // its 't' at (-2, 0), on top of the 't' of "tiger".
        var cells = tool.Levels.Transform.Children.Select(t => t.SceneObject.GetComponent<ShapeCell>()!).ToList();
        // The shared T is drawn once for each word.
        Assert.Equal(
            ["t (-2, 0)", "i (-1, 0)", "g (0, 0)", "e (1, 0)", "r (2, 0)", "c (-2, 2)", "a (-2, 1)", "t (-2, 0)"],
            cells.Select(c => $"{c.Letter} ({c.Transform.Position.x}, {c.Transform.Position.y})"));
        Assert.Empty(tool.Levels.tileslist);
    }

    [Fact]
    public void The_camera_frames_every_drawn_cell()
    {
        using var tool = new Tool(["planet", "tiger", "cat", "goat", "net"]);
        tool.Levels.TestGeneration();

        // One tall and one very flat window, so that the height limits the view in one case and
        // the width in the other.
        foreach (var (width, height) in new[] { (540, 960), (1600, 400) })
        {
            tool.World.Screen.Resize(width, height);
            // The camera is read only after a step, which gives the scene a frame to react to the
            // new window size.
            tool.World.Step(1f / 60);

            var camera = tool.World.MainCamera!;
            foreach (var (_, position) in tool.Levels.DrawnLetters())
            foreach (var corner in new[] { new Vec3(-0.5f, -0.5f, 0), new Vec3(0.5f, 0.5f, 0) })
            {
                var screen = camera.WorldToScreenPoint(position + corner);
                Assert.InRange(screen.x, 0, width);
                Assert.InRange(screen.y, 0, height);
            }
        }
    }

    [Fact]
    public async Task Many_words_finish_within_the_work_limit_and_the_output_says_the_search_stopped()
    {
        // Real words of 4 to 8 letters share many letters, which gives the search a great many
        // crossings to try.
        var words = new ResourceStore(typeof(WordspanGame).Assembly).LoadText("common").Split('\n')
            .Where(w => w.Length is >= 4 and <= 8).Take(300).Select(w => w.ToLowerInvariant()).ToArray();

        // Without a bound this many words took many minutes; the wait fails the test instead.
        var (placed, lines) = await Task.Run(() =>
        {
            // The work runs on another thread because a busy loop here could not be interrupted;
            // the time limit ends only the waiting, not the work. The collected lines are a plain
            // list and stay readable after the tool is disposed.
            using var tool = new Tool(words);
            tool.Levels.TestGeneration();
            return (tool.Levels.CrToShow.Count, tool.Lines);
        }).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.InRange(placed, 2, words.Length);
        Assert.Contains(lines, l => l.StartsWith($"{placed}/300 size: ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("stopped at its work limit", StringComparison.Ordinal));
    }

    [Fact]
    public void A_word_longer_than_any_board_fails_with_a_message()
    {
        // Forty letters exceed the limit of 32, and the whole generation fails instead of leaving
        // that word out.
        using var tool = new Tool(["cat", new string('a', 40)]);

        var error = Assert.Throws<InvalidOperationException>(tool.Levels.TestGeneration);
        Assert.Contains("has 40 letters; a crossword word has at most 32", error.Message);
    }
}
