using System.Collections;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Words;

/// <summary>
/// Picks the record of the level being started, decides its words, turns them into the queue of letters
/// that the board and the tray draw from, tops up the power-up counters, and hands control back to the
/// game controller once the letters are ready.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    static readonly string[] _allLetters =
        ["q", "w", "e", "r", "r", "t", "y", "u", "i", "o", "p", "a", "s", "d", "f", "g", "h", "j", "k", "l", "z", "x", "c", "c", "v", "b", "n", "m"];

    /// <summary>The record replayed once the saved level number is past the last one.</summary>
    public int randomLevelIndex = 1;
    public Level[] _levels = [];

    /// <summary>The daily puzzle's level, which this scene plays instead of a record of the level data; null for none.</summary>
    public Level? daily;

    internal List<string> _words = [];
    List<string> _letters = [];

    /// <summary>The letters still queued, head first.</summary>
    internal IReadOnlyList<string> Queued => _letters;
    Level _currentLevel = null!;

    public Level GetCurrentLevel()
    {
        var levelNumber = GameManager.Instance.LevelIndex;
        _currentLevel = daily ?? _levels[LevelData.RecordIndex(levelNumber, _levels.Length, randomLevelIndex)];
        return _currentLevel;
    }

    public void SetUpWords()
    {
        _words = _currentLevel.avilableWords;
        if (_words.Count == 0)
        {
            StartSequence(RandomWords(_currentLevel.CellCount));
            return;
        }
        WordsToLetters();
        BeforeLevelSetUp();
        Invoke(OnGeneratingDone, 1f);
    }

    /// <summary>Random simple words, one a frame, until their letters cover the board; never an offensive one.</summary>
    IEnumerator RandomWords(int letterCount)
    {
        BeforeLevelSetUp();
        _letters = [];
        var random = GameManager.Instance.LevelRandom;
        var offensive = OffensiveWords.For(World.Resources);
        var pool = new Queue<string>(GameManager.Instance.Dictionary.SimpleWords
            .Where(w => w.Length < 7 && !offensive.Contains(w))
            .Select(w => (Key: random.NextKey128(), Word: w))
            .OrderBy(p => p.Key)
            .Select(p => p.Word));
        var result = new List<string>();
        var sum = 0;
        // A pool that runs dry ends the picking with the words gathered so far.
        while (sum < letterCount && pool.Count > 0)
        {
            var word = pool.Dequeue();
            result.Add(word);
            sum += word.Length;
            yield return Wait.Frame;
        }
        _words = result;
        WordsToLetters();
        yield return Wait.Seconds(0.1f);
        OnGeneratingDone();
    }

    void WordsToLetters()
    {
        foreach (var word in _words)
            foreach (var c in word)
                _letters.Add(c.ToString());
    }

    /// <summary>The head of the letter queue; once it is empty, a random letter of the fallback table.</summary>
    public string GetNextLetter()
    {
        if (_letters.Count > 0)
        {
            var letter = _letters[0];
            _letters.RemoveAt(0);
            return letter;
        }
        _words = [];
        return FallbackLetter(GameManager.Instance.LevelRandom);
    }

    /// <summary>A letter of the fallback table, "r" and "c" twice as likely as the rest.</summary>
    internal static string FallbackLetter(GameRandom random) => _allLetters[random.Range(0, _allLetters.Length)];

    /// <summary>Hides the record's objects and refills only the power-up counters that are used up.</summary>
    public void BeforeLevelSetUp()
    {
        foreach (var o in _currentLevel.stuffToHide) o.SetActive(false);
        var powerUps = GameManager.Instance.powerUps;
        if (powerUps.AddPontsCount == 0) powerUps.AddPontsCount = _currentLevel.addPontsCount;
        if (powerUps.ChooseLetterCount == 0) powerUps.ChooseLetterCount = _currentLevel.chooseLetterCount;
        if (powerUps.SwapLettersCount == 0) powerUps.SwapLettersCount = _currentLevel.swapLettersCount;
        if (powerUps.HintCount == 0) powerUps.HintCount = _currentLevel.hintCount;
    }

    public void AfterLevelSetUp()
    {
        foreach (var o in _currentLevel.stuffToShow) o.SetActive(true);
        if (_currentLevel.tutorials.Count > 0) GameManager.Instance.ui.SetUpTutorials(_currentLevel.tutorials);
    }

    void OnGeneratingDone()
    {
        GameManager.Instance.OnLevelGenerated();
        AfterLevelSetUp();
    }
}
