using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// One level's record, as the level manager holds it for the loaded game scene. Made from a
/// <see cref="LevelRecord"/> of the level data each time the scene loads, with the record's object names
/// resolved to that scene's objects, so that a list the game shrinks (the tutorial steps) only shrinks
/// for that scene.
/// </summary>
public sealed class Level
{
    public string name = "Level 0";
    public Int2 gridDimentions;
    public int startLetterCount = 2;
    public int blockerCount = 2;
    public int multiplierCount = 5;
    public int letterCont = 7;
    public int swapLettersCount;
    public int chooseLetterCount;
    public int addPontsCount;

    /// <summary>Hints granted when the saved hint counter reads 0 at the level's start, as the other power-ups are.</summary>
    public int hintCount;

    /// <summary>The points at which a win earns its second star (<see cref="Journey.Stars"/>); 0 for none.</summary>
    public int par;

    /// <summary>The points at which a win earns its third star; 0 for the usual share of par (<see cref="Journey.StarTargets"/>).</summary>
    public int threeStarLine;

    /// <summary>The seed of the level's own random stream (<see cref="Journey.LevelPuzzle"/>); null for the level number.</summary>
    public int? seed;
    public List<string> avilableWords = [];
    public Int2[] startLetterPos = [];
    public List<Int2> startmultiplierPos = [];
    public string[] startLetter = [];
    public SceneObject[] stuffToHide = [];
    public SceneObject[] stuffToShow = [];
    public List<SceneObject> tutorials = [];

    /// <summary>The number of cells of the board.</summary>
    public int CellCount => gridDimentions.x * gridDimentions.y;
}
