using System.Collections;
using System.Globalization;
using Brivex;
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Journey;
using Wordspan.Pieces;
using Wordspan.Platform;
using Wordspan.Scenes;
using Wordspan.UI;
using Wordspan.Words;

namespace Wordspan.Game;

/// <summary>
/// Runs one level of the game scene: starts it, relays between the board and the interface whether a
/// word can be submitted, performs submissions, detects the end, passes the power-ups on to the tray, and
/// loads scenes. The board, the tray, the level supply and the interface do the work; this class keeps
/// the order in which they are asked.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>A word scoring more than this smashes its letters instead of making them jump.</summary>
    public int smashPoint = 8;

    /// <summary>Seconds from the end of a level to the game-over screen.</summary>
    public float endingTime = 1f;

    public UiManager ui = null!;
    public Template<ShapeCell> startingCell = null!;
    public Template<ShapeCell> normalCell = null!;
    public LevelManager _levelManager = null!;
    public GridManager _grid = null!;
    public LetterSpawner _letterSpawner = null!;
    public CameraController _camera = null!;
    public Template<Outline> outline = null!;

    internal int _currentPoints;
    internal bool _gameOver;
    public PowerUps powerUps;
    public Level currentLevel = null!;
    WordGameDict _dictionary = null!;
    internal Outline? _currentOutline;
    internal WordWithCell? _currentWord;
    string? _selectedLettet;
    readonly List<MadeWord> _wordsMade = [];

    /// <summary>Raised at the start of every board re-read.</summary>
    public event Action? LetterPlaced;

    /// <summary>Raised at the start of every submission.</summary>
    public event Action? OnWordSubmited;

    /// <summary>The level number played: the saved "LevelIndex", or another level chosen on the map (<see cref="LevelChoice"/>).</summary>
    public int LevelIndex
    {
        get => LevelChoice.Of(World).LevelIndex(World.Prefs);
        set => LevelChoice.Of(World).SetLevelIndex(World.Prefs, value);
    }

    /// <summary>The level number this scene plays, which the tray's rules of a level go by; null for the daily puzzle.</summary>
    public int? PlayedLevel => LevelChoice.Of(World).PlayedLevel(World.Prefs);

    /// <summary>The points of the level so far.</summary>
    public int Points => _currentPoints;

    /// <summary>True once the hint has shown a move in this level: the win then earns at most two stars.</summary>
    public bool HintUsed { get; private set; }

    /// <summary>What this level draws its board and letters from, and nothing else does: its own stream (<see cref="LevelPuzzle"/>).</summary>
    public GameRandom LevelRandom => _levelRandom ?? World.Random;

    GameRandom? _levelRandom;

    /// <summary>The saved skin wrapped by the number of backgrounds (keeping the sign of the saved value).</summary>
    public int UnlockedSkinIndex
    {
        get
        {
            var stored = World.Prefs.GetInt(SaveKeys.SkinIndex);
            var count = BackgroundManager.Instance.backgrounds.Length;
            return count == 0 ? stored : stored % count;
        }
        set => World.Prefs.SetInt(SaveKeys.SkinIndex, value);
    }

    public int totalPoints
    {
        get => World.Prefs.GetInt(SaveKeys.TotalPoints);
        set => World.Prefs.SetInt(SaveKeys.TotalPoints, value);
    }

    public WordGameDict Dictionary => _dictionary;

    /// <summary>The level's board.</summary>
    public GridManager Grid => _grid;

    /// <summary>The word the submit button offers, while every one of its letters still rests on its cell.</summary>
    public WordWithCell? CurrentWord => _currentWord is { StandsOnBoard: true } word ? word : null;

    /// <summary>True once the level is won (or lost): it takes no more words or power-ups.</summary>
    public bool IsOver => _gameOver;

    /// <summary>The submitted words that leaving the level now would lose: none once it is over.</summary>
    public int WordsAtStake => _gameOver ? 0 : _grid.placedWords.Count;

    /// <summary>Raised when the player sets a piece down on a board cell, by any input.</summary>
    public event Action? PiecePlaced;

    /// <summary>Raised for each submitted word once it is scored, before the level's end is tested.</summary>
    public event Action<MadeWord>? WordScored;

    /// <summary>Raised once, as the game-over screen opens: true for a won level.</summary>
    public event Action<bool>? LevelFinished;

    /// <summary>Raised once the board is laid out and the tray filled, before the first move.</summary>
    public event Action? LevelGenerated;

    /// <summary>The words submitted in this level, in order, with their points.</summary>
    public IReadOnlyList<MadeWord> WordsMade => _wordsMade;

    IAnalytics Analytics => World.Services.Get<IAnalytics>();

    protected override void Awake()
    {
        // The HUD starts the level from its own start-up, so the word lists must exist before any Start.
        World.TargetFrameRate = 60;
        powerUps = new PowerUps(World.Prefs);
        _dictionary = new WordGameDict(World.Resources, "ospd");
    }

    public void StartGame() => SetUpLevel();

    public void SetUpLevel()
    {
        ui.ShowLoading();
        currentLevel = _levelManager.GetCurrentLevel();
        _levelRandom = LevelPuzzle.Stream(World, LevelIndex, currentLevel);
        _grid.Generate(currentLevel.gridDimentions.x, currentLevel.gridDimentions.y);
        _letterSpawner.SetUp(currentLevel.gridDimentions.x, currentLevel.letterCont);
        _levelManager.SetUpWords();
        Analytics.GameStarted(LevelIndex.ToString(CultureInfo.InvariantCulture));
    }

    public void OnLevelGenerated()
    {
        ui.OnGameStarted();
        _grid.GenerateLetter(currentLevel.startLetterCount);
        _grid.GenerateBlockers(currentLevel.blockerCount);
        _grid.GenerateMultipliers(currentLevel.multiplierCount);
        _letterSpawner.FillLetters();
        LevelGenerated?.Invoke();
    }

    public string RandomLetter() => _levelManager.GetNextLetter();

    public void LetterWasPlaced() => LetterPlaced?.Invoke();

    public void PlayerPlacedPiece() => PiecePlaced?.Invoke();

    /// <summary>A letter left its cell: a word it belongs to is no longer on the board and cannot be offered.</summary>
    public void LetterLifted(ShapeCell letter)
    {
        if (_currentWord is null || !_currentWord.word.Contains(letter)) return;
        NotReadyToSubmit();
        UpdateOutlineRenderer(null, false);
    }

    public void NotReadyToSubmit()
    {
        if (_currentWord is null) return;
        _currentWord = null;
        ui.OnNotReadyToSubmit();
    }

    public void OnReadyToSubmit(WordWithCell word)
    {
        if (_gameOver) return; // a won level offers no more words
        _currentWord = word;
        ui.OnReadyToSubmit();
    }

    /// <summary>Whether the word reaches the start or the end letter; its letters are contiguous, so its first letter speaks for it.</summary>
    public bool isConnected(WordWithCell word)
    {
        var first = word.word[0].SelectedCell!.Index;
        var grid = _grid;
        return PathFinder.BFS(grid.Grid, grid.startPoint.x, grid.startPoint.y, first.x, first.y)
               || PathFinder.BFS(grid.Grid, grid.endPoint.x, grid.endPoint.y, first.x, first.y);
    }

    /// <summary>Frames <paramref name="word"/> as valid or not, and has the HUD say what <paramref name="fault"/> tells; no word hides both.</summary>
    public void UpdateOutlineRenderer(WordWithCell? word, bool status, WordFault fault = WordFault.None)
    {
        if (word is { word.Count: > 1 })
        {
            if (_currentOutline.IsAlive()) _currentOutline!.SceneObject.SetActive(true);
            else _currentOutline = World.Instantiate(outline, word.word[0].Transform.Position, System.Numerics.Quaternion.Identity);
            _currentOutline.SetUp(word, status);
            ui.ShowWordNote(status ? null : fault.Note(word));
        }
        else
        {
            if (_currentOutline.IsAlive()) _currentOutline!.SceneObject.SetActive(false);
            ui.ShowWordNote(null);
        }
    }

    public void OnSubmit()
    {
        // Every way of submitting comes here: a key, the button, or a press in the frame a piece was lifted.
        if (_gameOver || CurrentWord is not { } word) return;
        OnWordSubmited?.Invoke();
        StartSequence(SubmintSequance(word));
        AddPoint();
        var made = new MadeWord(word.GetString().ToLowerInvariant(), word.GetPoint());
        _wordsMade.Add(made);
        WordScored?.Invoke(made);
        FrameMoments.Mark(World, "word");
        _grid.OnWordSubmited(word);
        CheckForGameEnd();
        AudioManager.Instance.OnCorrect();
        if (Feedback.HapticManager.Instance.Haptic) Brivex.HapticManager.Notification(NotificationFeedback.Success);
        UpdateOutlineRenderer(null, false);
        if (!_gameOver) _letterSpawner.FillLetters();
    }

    /// <summary>A submission with no word to submit: the framed word, which is none, shakes and buzzes.</summary>
    public void RefuseSubmit()
    {
        if (_gameOver || CurrentWord is not null) return;
        if (_currentOutline.IsAlive()) _currentOutline!.Refuse();
    }

    public IEnumerator SubmintSequance(WordWithCell word)
    {
        var points = word.GetPoint();
        var smash = points > smashPoint;
        foreach (var letter in word.word)
        {
            if (smash) letter.Smash();
            else letter.SmallJump();
            yield return Wait.Seconds(smash ? 0.2f : 0.1f);
        }
    }

    public void AddPoint()
    {
        _currentPoints += _currentWord!.GetPoint();
        ui.UpdateCurrentPointDisplay(_currentPoints);
    }

    public void CheckForGameEnd()
    {
        var grid = _grid;
        if (_gameOver || !PathFinder.Final(grid.Grid, grid.startPoint.x, grid.startPoint.y, grid.endPoint.x, grid.endPoint.y)) return;
        _gameOver = true;
        OnLevelComplited();
        grid.OnLevelCleared();
    }

    public void OnLevelComplited()
    {
        AudioManager.Instance.OnComplete();
        FrameMoments.Mark(World, "win");
        if (Feedback.HapticManager.Instance.Haptic) Brivex.HapticManager.Notification(NotificationFeedback.Success);
        Invoke(() => LateGameOver(success: true), endingTime);
    }

    public void OnLevelFailed()
    {
        if (_gameOver) return;
        _gameOver = true;
        World.MainCamera?.Transform.ShakePosition(0.3f, 0.25f, 20, 90, snapping: false, fadeOut: true);
        if (Feedback.HapticManager.Instance.Haptic) Brivex.HapticManager.Notification(NotificationFeedback.Error);
        Invoke(() => LateGameOver(success: false), endingTime);
    }

    /// <summary>Reports the result and opens the game-over screen with the banner of that result.</summary>
    public void LateGameOver(bool success)
    {
        Analytics.GameFinished(success, totalPoints);
        SceneObject.GetComponent<DailyTargets>()?.Finish();
        LevelFinished?.Invoke(success);
        FrameMoments.Mark(World, "game-over");
        ui.OnGameOver(success ? 1 : 0);
        ui.ShowStars(JourneyRecords.StarsOf(this, success), StarTargets.Of(currentLevel), HintUsed, LevelChoice.Of(World).Daily);
    }

    /// <summary>
    /// The hint showed a move: it costs one saved hint, and the win at most two stars. The hint button's own
    /// handler leaves the count alone; the use is spent here, once a move is on show, so that a search that
    /// finds none costs nothing.
    /// </summary>
    public void OnHintShown()
    {
        HintUsed = true;
        powerUps.HintCount--;
        ui.UseHint();
    }

    /// <summary>
    /// The level number after <paramref name="levelIndex"/>, which is also the 1-based number shown for it;
    /// the largest stays the largest rather than wrapping round to a negative one.
    /// </summary>
    public static int Following(int levelIndex) => levelIndex == int.MaxValue ? levelIndex : levelIndex + 1;

    public void NextLevel()
    {
        // The daily puzzle is no step of the journey: after it, home.
        if (LevelChoice.Of(World).Daily is not null)
        {
            GoHome();
            return;
        }
        LevelIndex = Following(LevelIndex);
        World.LoadScene(SceneList.Game);
    }

    public void Restart() => World.LoadScene(SceneList.Game);

    public void GoHome() => World.LoadScene(SceneList.Home);

    /// <summary>Shuffles the tray, or brings the pieces back to it; not while a piece is carried, which only a release may end.</summary>
    public void Shuffle()
    {
        if (_gameOver || _letterSpawner.IsCarrying) return;
        _letterSpawner.Shuffle();
        UpdateOutlineRenderer(null, false);
    }

    /// <summary>Takes every piece not yet submitted back to the tray; not while a piece is carried.</summary>
    public void Recall()
    {
        if (_gameOver || _letterSpawner.IsCarrying) return;
        _letterSpawner.Recall();
        UpdateOutlineRenderer(null, false);
    }

    public void SwapLetters()
    {
        if (_gameOver) return;
        powerUps.SwapLettersCount--;
        _letterSpawner.SwapLetters();
    }

    public void PowerUpPoint()
    {
        if (_gameOver) return;
        powerUps.AddPontsCount--;
        _letterSpawner.AddPointToLetter();
    }

    public void OnNewLetterSelected(string letter)
    {
        if (_gameOver) return;
        _selectedLettet = letter;
        ui.CloseLetterChoise();
        _letterSpawner.ChooseLetterToRemove();
    }

    public void OnLetterChosen(ShapeScript shape)
    {
        if (_gameOver || _selectedLettet is null) return;
        powerUps.ChooseLetterCount--;
        ui.CloseLetterChoise();
        _letterSpawner.SpawnLetter(_selectedLettet!, shape);
    }

    public void ResetLetters() => _letterSpawner.Reset();

    public void CameraShake() => _camera.Shake();

    /// <summary>Maps <paramref name="value"/> linearly from from1..to1 onto from2..to2, without clamping.</summary>
    public static float ReMap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
