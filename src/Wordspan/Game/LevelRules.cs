using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// What a level record must hold for its board to be generated and played without leaving the board:
/// positions on the board, start letters that match their positions, letters a to z, counts that make sense.
/// </summary>
static class LevelRules
{
    /// <summary>Random start letters are pushed 4 columns apart, which needs 7 columns to stay on the board.</summary>
    const int MinimumWidthForRandomStarts = 7;

    /// <summary>Each random start letter stands at least this many rows above the one before (the board's minDistance),
    /// or on the top row.</summary>
    const int RandomStartRowGap = 4;

    /// <summary>Large enough for any board a window can frame; larger ones are typing mistakes.</summary>
    const int MaximumSide = 32;

    const int MaximumTrayLetters = 12;

    public static void Check(LevelRecord r, int index)
    {
        void Fail(string field, string problem) =>
            throw new LevelDataException($"{LevelDataException.Describe(index, r.name)}, field {field}: {problem}");

        var (width, height) = (r.gridDimentions.x, r.gridDimentions.y);
        if (width < 1 || height < 1 || width > MaximumSide || height > MaximumSide)
            Fail("gridDimentions", $"the board is {width} × {height}; each side must be 1 to {MaximumSide} cells.");

        foreach (var (field, list) in new (string, object?)[]
                 {
                     ("avilableWords", r.avilableWords), ("startLetterPos", r.startLetterPos), ("startmultiplierPos", r.startmultiplierPos),
                     ("startLetter", r.startLetter), ("stuffToHide", r.stuffToHide), ("stuffToShow", r.stuffToShow), ("tutorials", r.tutorials),
                 })
            if (list is null) Fail(field, "may be an empty list [ ] but not null.");

        CheckPositions("startLetterPos", r.startLetterPos!, width, height, Fail);
        CheckPositions("startmultiplierPos", r.startmultiplierPos!, width, height, Fail);

        if (r.startLetter!.Length > 0 && r.startLetter.Length != r.startLetterPos.Length)
            Fail("startLetter", $"holds {r.startLetter.Length} letters for {r.startLetterPos.Length} positions of startLetterPos; give one letter per position.");
        for (var i = 0; i < r.startLetter.Length; i++)
            if (!IsLetter(r.startLetter[i]))
                Fail($"startLetter[{i}]", $"\"{r.startLetter[i]}\" is not one letter a to z.");

        if (r.startLetterPos.Length > 0 && r.startLetter.Length == 0 && r.startLetterCount != r.startLetterPos.Length)
            Fail("startLetterCount", $"is {r.startLetterCount}, but startLetterPos gives {r.startLetterPos.Length} positions.");
        if (r.startLetterPos.Length == 0)
        {
            if (r.startLetterCount < 1) Fail("startLetterCount", "a level needs at least one start letter.");
            if (width < MinimumWidthForRandomStarts)
                Fail("gridDimentions", $"random start letters (no startLetterPos) need a board at least {MinimumWidthForRandomStarts} columns wide; this one has {width}.");
            if (height < 2)
                Fail("gridDimentions", "random start letters (no startLetterPos) stand on rows 1 and up, so the board needs at least 2 rows; this one has 1.");
            if (RandomStartsMayMeet(r.startLetterCount, height))
                Fail("startLetterCount", $"{r.startLetterCount} random start letters do not fit a board {height} rows high: two could fall on one cell of its top row.");
        }

        for (var i = 0; i < r.avilableWords!.Count; i++)
            if (string.IsNullOrEmpty(r.avilableWords[i]) || !r.avilableWords[i].All(c => c is >= 'a' and <= 'z'))
                Fail($"avilableWords[{i}]", $"\"{r.avilableWords[i]}\" must be a word of letters a to z in lower case.");

        if (r.letterCont < 1 || r.letterCont > MaximumTrayLetters) Fail("letterCont", $"is {r.letterCont}; the tray holds 1 to {MaximumTrayLetters} letters.");
        foreach (var (field, value) in new[]
                 {
                     ("blockerCount", r.blockerCount), ("multiplierCount", r.multiplierCount), ("swapLettersCount", r.swapLettersCount),
                     ("chooseLetterCount", r.chooseLetterCount), ("addPontsCount", r.addPontsCount), ("hintCount", r.hintCount), ("par", r.par),
                     ("threeStarLine", r.threeStarLine), ("seed", r.seed ?? 0),
                 })
            if (value < 0) Fail(field, $"is {value}; it cannot be negative.");
        if (r.threeStarLine > 0 && r.threeStarLine <= r.par)
            Fail("threeStarLine", $"is {r.threeStarLine}, but three stars take more points than the par of {r.par}.");
        for (var i = 0; i < r.stuffToHide!.Length; i++) if (string.IsNullOrEmpty(r.stuffToHide[i])) Fail($"stuffToHide[{i}]", "names no object.");
        for (var i = 0; i < r.stuffToShow!.Length; i++) if (string.IsNullOrEmpty(r.stuffToShow[i])) Fail($"stuffToShow[{i}]", "names no object.");
        for (var i = 0; i < r.tutorials!.Length; i++) if (string.IsNullOrEmpty(r.tutorials[i])) Fail($"tutorials[{i}]", "names no object.");
    }

    /// <summary>
    /// Whether two random start letters could share a cell. Letter i is drawn from the i-th band of rows, then
    /// raised the gap above letter i − 1 and held to rows 1 to height − 1; rows only rise, so two letters meet
    /// only on the top row, which happens when a letter before the last can already reach it.
    /// </summary>
    static bool RandomStartsMayMeet(int count, int height)
    {
        var highest = 0;
        for (var i = 0; i < count - 1; i++)
        {
            var (bandLow, bandEnd) = (height * i / count, height * (i + 1) / count);
            var band = Math.Max(bandLow, bandEnd - 1);
            highest = i == 0 ? band : Math.Max(band, highest + RandomStartRowGap);
            highest = Math.Clamp(highest, 1, height - 1);
            if (highest == height - 1) return true;
        }
        return false;
    }

    /// <summary>Every record of <paramref name="data"/> can be won: the game's start asks, as the level check does.</summary>
    /// <exception cref="LevelDataException">The first record that cannot, and why.</exception>
    public static void CheckWinnable(LevelData data)
    {
        for (var i = 0; i < data.Records.Count; i++) CheckWinnable(data.Records[i], i);
    }

    /// <summary>
    /// What a record needs to be won at all: two start letters, start and end, and a free cell for a word. The
    /// game would load and play a record without it, one that neither a player nor the bot can ever finish.
    /// </summary>
    public static void CheckWinnable(LevelRecord r, int index)
    {
        void Fail(string field, string problem) =>
            throw new LevelDataException($"{LevelDataException.Describe(index, r.name)}, field {field}: {problem}");

        var (field, starts) = r.startLetterPos.Length > 0 ? ("startLetterPos", r.startLetterPos.Length) : ("startLetterCount", r.startLetterCount);
        if (starts < 2) Fail(field, "with one start letter, start and end stand on one cell and the level cannot be won; give two.");
        var cells = r.gridDimentions.x * r.gridDimentions.y;
        if (cells <= starts)
            Fail("gridDimentions", $"the {r.gridDimentions.x} × {r.gridDimentions.y} board holds its {starts} start letters and no cell for a word; it needs at least {starts + 1} cells.");
    }

    /// <summary>Every position on the board, and no cell given twice: one cell holds one letter and one badge.</summary>
    static void CheckPositions(string field, IReadOnlyList<Int2> positions, int width, int height, Action<string, string> fail)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            if (!OnBoard(positions[i], width, height)) fail($"{field}[{i}]", $"{positions[i]} lies off the {width} × {height} board.");
            for (var j = 0; j < i; j++)
                if (positions[j] == positions[i]) fail($"{field}[{i}]", $"{positions[i]} repeats {field}[{j}]; each cell can be given once.");
        }
    }

    static bool OnBoard(Int2 p, int width, int height) => p.x >= 0 && p.x < width && p.y >= 0 && p.y < height;

    static bool IsLetter(string? s) => s is { Length: 1 } && s[0] is >= 'a' and <= 'z';
}
