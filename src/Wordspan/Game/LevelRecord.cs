using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// A level as the level data file holds it: the fields of <see cref="Level"/>, with the scene objects to
/// hide, show and step through named instead of held. Missing fields keep the defaults of a new record.
/// </summary>
public sealed class LevelRecord
{
    public string name { get; init; } = "Level 0";
    public Int2 gridDimentions { get; init; }
    public int startLetterCount { get; init; } = 2;
    public int blockerCount { get; init; } = 2;
    public int multiplierCount { get; init; } = 5;
    public int letterCont { get; init; } = 7;
    public int swapLettersCount { get; init; }
    public int chooseLetterCount { get; init; }
    public int addPontsCount { get; init; }
    public List<string> avilableWords { get; init; } = [];
    public Int2[] startLetterPos { get; init; } = [];
    public List<Int2> startmultiplierPos { get; init; } = [];
    public string[] startLetter { get; init; } = [];
    public string[] stuffToHide { get; init; } = [];
    public string[] stuffToShow { get; init; } = [];
    public string[] tutorials { get; init; } = [];

    /// <summary>The points a good game reaches, measured from the bot's play by the level maker; 0 for none.</summary>
    public int par { get; init; }

    /// <summary>The lesson whose prompts follow the player on this level, or none.</summary>
    public string lesson { get; init; } = "";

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
        par = par,
        avilableWords = [.. avilableWords],
        startLetterPos = [.. startLetterPos],
        startmultiplierPos = [.. startmultiplierPos],
        startLetter = [.. startLetter],
        stuffToHide = [.. stuffToHide.Select((n, i) => find($"stuffToHide[{i}]", n))],
        stuffToShow = [.. stuffToShow.Select((n, i) => find($"stuffToShow[{i}]", n))],
        tutorials = [.. tutorials.Select((n, i) => find($"tutorials[{i}]", n))],
    };
}
