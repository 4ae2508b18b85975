using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// A level as the level data file holds it: the fields of <see cref="Level"/>, with the scene objects to
/// hide, show and step through named instead of held. Missing fields keep the defaults of a new record.
/// <para>The setters are internal, for <see cref="LevelRecordReader"/>, which fills a new record field by field.</para>
/// </summary>
public sealed class LevelRecord
{
    public string name { get; internal set; } = "Level 0";
    public Int2 gridDimentions { get; internal set; }
    public int startLetterCount { get; internal set; } = 2;
    public int blockerCount { get; internal set; } = 2;
    public int multiplierCount { get; internal set; } = 5;
    public int letterCont { get; internal set; } = 7;
    public int swapLettersCount { get; internal set; }
    public int chooseLetterCount { get; internal set; }
    public int addPontsCount { get; internal set; }
    public int hintCount { get; internal set; }
    public List<string> avilableWords { get; internal set; } = [];
    public Int2[] startLetterPos { get; internal set; } = [];
    public List<Int2> startmultiplierPos { get; internal set; } = [];
    public string[] startLetter { get; internal set; } = [];
    public string[] stuffToHide { get; internal set; } = [];
    public string[] stuffToShow { get; internal set; } = [];
    public string[] tutorials { get; internal set; } = [];

    /// <summary>The points a good game reaches, measured from the bot's play by the level maker; 0 for none.</summary>
    public int par { get; internal set; }

    /// <summary>The points that earn three stars, measured with the par; 0 for the usual share of par.</summary>
    public int threeStarLine { get; internal set; }

    /// <summary>The seed the level's puzzle is drawn with, as the level maker measured it; null for the level number.</summary>
    public int? seed { get; internal set; }

    /// <summary>The lesson whose prompts follow the player on this level, or none.</summary>
    public string lesson { get; internal set; } = "";

    /// <summary>A fresh record for one load of the game scene; <paramref name="find"/> resolves a name given with its field.</summary>
    public Level CreateLevel(Func<string, string, SceneObject> find) => new()
    {
        name = name,
        gridDimentions = gridDimentions,
        startLetterCount = startLetterCount,
        blockerCount = blockerCount,
        multiplierCount = multiplierCount,
        letterCont = letterCont,
        swapLettersCount = swapLettersCount,
        chooseLetterCount = chooseLetterCount,
        addPontsCount = addPontsCount,
        hintCount = hintCount,
        par = par,
        threeStarLine = threeStarLine,
        seed = seed,
        avilableWords = [.. avilableWords],
        startLetterPos = [.. startLetterPos],
        startmultiplierPos = [.. startmultiplierPos],
        startLetter = [.. startLetter],
        stuffToHide = [.. stuffToHide.Select((n, i) => find($"stuffToHide[{i}]", n))],
        stuffToShow = [.. stuffToShow.Select((n, i) => find($"stuffToShow[{i}]", n))],
        tutorials = [.. tutorials.Select((n, i) => find($"tutorials[{i}]", n))],
    };
}
