using Wordspan.Engine;
using Wordspan.Pieces;
using Wordspan.Scenes;
using Wordspan.Solver;

namespace Wordspan.Tests.Solver;

public sealed class MoveGeneratorTests
{
    static readonly ResourceStore Game = new(typeof(SceneList).Assembly);

    /// <summary>The game's resources with a main list and a common list of the test's own.</summary>
    static MoveGenerator With(string main, string common = "")
    {
        var resources = new ResourceStore(typeof(SceneList).Assembly);
        resources.AddText(SolverWords.MainListName, main.Replace(' ', '\n'));
        resources.AddText(SolverWords.CommonListName, common.Replace(' ', '\n'));
        return new MoveGenerator(SolverWords.For(resources));
    }

    static List<TrayLetter> Tray(string letters) => [.. letters.Select(c => new TrayLetter(c, LetterValues.Of(c.ToString())))];

    /// <summary>Start C at the left of the middle row, end T at its right.</summary>
    static BoardSnapshot Row(string middle) =>
        BoardSnapshot.Parse([new string('.', middle.Length), middle, new string('.', middle.Length)], new Int2(0, 1), new Int2(middle.Length - 1, 1));

    /// <summary>CAT and COT have meanings in the game's definitions; CXT and CZT have none.</summary>
    [Theory]
    [InlineData("CAT COT CXT", "", "aox", "cat")]       // a word with a meaning before more points (x is worth 8)
    [InlineData("CAT COT CXT", "COT", "aox", "cot")]    // a common word with a meaning first
    [InlineData("CAT COT CXT", "CXT", "aox", "cat")]    // a meaning before a common word without one
    [InlineData("CXT CZT", "", "xz", "czt")]            // neither: points decide, z is worth 10
    [InlineData("CXT CZT", "CXT", "xz", "cxt")]         // a common word before more points
    public void A_word_a_player_can_read_and_look_up_ranks_above_points(string main, string common, string tray, string best)
    {
        var moves = With(main, common).Generate(Row("C.T"), Tray(tray));

        Assert.Equal(main.ToLowerInvariant().Split(' ').Order(), moves.Select(m => m.Word).Order());
        Assert.Equal(best, moves[0].Word);
        Assert.All(moves, m => Assert.True(m.Wins));
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void The_best_move_has_a_meaning_whenever_a_move_of_equal_progress_has_one(int seed, bool movableLetters)
    {
        var generator = new MoveGenerator(SolverWords.For(Game));
        var definitions = Wordspan.Meanings.Definitions.Shared(Game);
        var random = new Random(seed);
        var boards = 0;
        for (var i = 0; i < 60; i++)
        {
            var tray = Tray(new string([.. Enumerable.Range(0, 5).Select(_ => "aeiorstnlcdpkwz"[random.Next(15)])]));
            var moves = generator.Generate(RandomBoard(random, movableLetters), tray);
            if (moves.Count == 0) continue;
            boards++;
            var best = moves[0];
            if (moves.Any(m => m.Progress == best.Progress && definitions.Find(m.Word) is not null))
                Assert.True(definitions.Find(best.Word) is not null, $"{best.Word} has no meaning");
        }
        Assert.True(boards > 20);
    }

    [Fact]
    public void Progress_toward_the_other_end_ranks_first()
    {
        // One "a" can make "at" or "ta" at the end letter; only "at" to its left brings the start nearer.
        var moves = With("AT TA", "TA").Generate(Row("C.....T"), Tray("a"));

        Assert.Equal(("at", true, 1, 4), (moves[0].Word, moves[0].Run.Horizontal, moves[0].Progress, moves[0].Remaining));
        Assert.Equal([new Placement(0, new Int2(5, 1), 'a')], moves[0].Placements);
        Assert.All(moves.Skip(1), m => Assert.Equal(0, m.Progress));
    }

    [Theory]
    [InlineData("CAT", "cat", true)]    // the row word is read
    [InlineData("CAT XA", "xa", false)] // the column through its new letter is read first, so only it is offered
    public void A_move_is_the_word_the_board_would_read_first(string main, string word, bool horizontal)
    {
        var board = BoardSnapshot.Parse(["...", ".X.", "C.T", "..."], new Int2(0, 1), new Int2(2, 1));

        var moves = With(main).Generate(board, Tray("a"));

        var move = Assert.Single(moves, m => m.Placements.Single().Cell == new Int2(1, 1));
        Assert.Equal((word, horizontal), (move.Word, move.Run.Horizontal));
    }

    [Fact]
    public void Words_that_no_occupied_cells_link_to_either_end_are_not_offered()
    {
        // The middle T is fixed but apart from both ends: "at" beside it reaches neither.
        Assert.Empty(With("AT TA").Generate(Row("C..T..E"), Tray("a")));
    }

    [Fact]
    public void A_wildcard_stands_in_for_a_letter_the_tray_lacks_and_says_so()
    {
        var generator = With("CAT");

        Assert.Empty(generator.Generate(Row("C.T"), Tray("eex")));
        var move = Assert.Single(generator.Generate(Row("C.T"), Tray("eex"), wildcardLetters: 1));
        Assert.Equal([new Placement(-1, new Int2(1, 1), 'a')], move.Placements);
        Assert.True(move.UsesWildcard);
    }

    [Fact]
    public void Scores_use_the_pieces_own_values_and_every_multiplier_under_the_word()
    {
        var board = BoardSnapshot.Parse(["...", "C.T", "..."], new Int2(0, 1), new Int2(2, 1), (new Int2(1, 1), 2), (new Int2(2, 1), 3));
        var tray = new List<TrayLetter> { new('a', 1), new('a', 4) }; // the second "a" was boosted

        var move = Assert.Single(With("CAT").Generate(board, tray));

        Assert.Equal((3 + 4 + 1) * 6, move.Points);
        Assert.Equal(1, move.Placements.Single().TrayIndex);
    }

    /// <summary>
    /// Every way of setting one or two tray letters on free cells of a line, read by the full reading, against
    /// the generator's moves of one or two letters: the same words on the same runs, on boards with fixed
    /// letters only and with movable letters lying about.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void The_moves_are_exactly_the_placements_that_the_reading_makes_current(int seed, bool movableLetters)
    {
        var words = SolverWords.For(Game);
        var random = new Random(seed);
        var board = RandomBoard(random, movableLetters);
        var tray = Tray(new string([.. Enumerable.Range(0, 4).Select(_ => "aeiorstnlcdp"[random.Next(12)])]));
        var reading = new BoardReading(words.Graph);

        var expected = new HashSet<(string, Run)>();
        var free = Enumerable.Range(0, board.Letters.Length).Where(board.IsFree).ToList();
        foreach (var a in free)
        {
            Try(reading, board, expected, [a], tray, new bool[tray.Count]);
            foreach (var b in free.Where(b => b > a && (board.Cell(a).x == board.Cell(b).x || board.Cell(a).y == board.Cell(b).y)))
                Try(reading, board, expected, [a, b], tray, new bool[tray.Count]);
        }
        var generated = new MoveGenerator(words).Generate(board, tray).Where(m => m.Placements.Count <= 2).Select(m => (m.Word, m.Run)).ToHashSet();

        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(Key).Order(), generated.Select(Key).Order());
    }

    static string Key((string Word, Run Run) move) => $"{move.Word} {move.Run}";

    /// <summary>Sets tray letters on the cells in every order and records the current run when its only new letters are these.</summary>
    static void Try(BoardReading reading, BoardSnapshot board, HashSet<(string, Run)> found, int[] cells, List<TrayLetter> tray, bool[] used, int k = 0)
    {
        if (k == cells.Length)
        {
            if (reading.Current(board) is not { } run) return;
            var runCells = Enumerable.Range(0, run.Length).Select(i => board.Index(run.Cell(i))).ToList();
            var placedInRun = cells.All(runCells.Contains);
            if (!placedInRun) return;
            var word = new string([.. runCells.Select(i => board.Letters[i])]);
            found.Add((word, run));
            return;
        }
        for (var t = 0; t < tray.Count; t++)
        {
            if (used[t]) continue;
            used[t] = true;
            board.Letters[cells[k]] = tray[t].Letter;
            Try(reading, board, found, cells, tray, used, k + 1);
            board.Letters[cells[k]] = '\0';
            used[t] = false;
        }
    }

    /// <summary>A 6 × 6 board with start and end letters and a scatter of letters, some of them movable when asked.</summary>
    static BoardSnapshot RandomBoard(Random random, bool movableLetters)
    {
        var rows = new char[6][];
        for (var r = 0; r < 6; r++)
        {
            rows[r] = new char[6];
            for (var x = 0; x < 6; x++)
            {
                var roll = random.NextDouble();
                rows[r][x] = roll < 0.6 ? '.' : roll < 0.65 ? '#' : "AEIOTSRNLC"[random.Next(10)];
                if (movableLetters && char.IsLetter(rows[r][x]) && random.NextDouble() < 0.3) rows[r][x] = char.ToLowerInvariant(rows[r][x]);
            }
        }
        rows[4][1] = 'S';
        rows[1][4] = 'E';
        return BoardSnapshot.Parse([.. rows.Select(r => new string(r))], new Int2(1, 1), new Int2(4, 4));
    }
}
