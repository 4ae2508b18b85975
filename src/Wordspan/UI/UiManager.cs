using System.Collections;
using System.Globalization;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Platform;

namespace Wordspan.UI;

/// <summary>
/// The game scene's screens and HUD: the loading cover, the level number and points, the submit button's
/// state, the power-up displays, the letter panel, the tutorial overlay and the game-over screen. Every
/// control hands over to the game controller; no game rule lives here.
/// </summary>
public sealed class UiManager : Behaviour
{
    public SceneObject inGamePanel = null!;
    public SceneObject gameOverPanel = null!;
    public SceneObject tutorialHolder = null!;
    public Transform loadPanel = null!;
    public Slider loadSlider = null!;

    /// <summary>Result banners by place: 0 for a failed level, 1 for a won one.</summary>
    public SceneObject[] winLose = [];
    public SceneObject letterChoise = null!;
    public TextLabel _currentPointDisplay = null!;
    public TextLabel _currentPointDisplayOnGameOver = null!;
    public TextLabel _levelText = null!;

    /// <summary>The caption before the level number: "LEVEL", or "DAILY" before the day of the daily puzzle.</summary>
    public TextLabel _levelCaption = null!;
    public TextLabel _LoadlevelText = null!;
    public Image giftProgressBar = null!;
    public TextLabel _progresPercent = null!;

    /// <summary>Gives and shows the gift once the bar is full, and shows a streak milestone reached.</summary>
    public GiftReveal giftReveal = null!;
    public Button _submitButton = null!;
    public PoweUpDisplay _addPoint = null!;
    public PoweUpDisplay _swapLetters = null!;
    public PoweUpDisplay _chooseLetter = null!;
    public PoweUpDisplay _hint = null!;

    /// <summary>The note beside a red frame that says why its word does not count.</summary>
    public SceneObject wordNote = null!;
    public TextLabel wordNoteText = null!;

    /// <summary>The star targets beside the HUD's score.</summary>
    public StarTargetsDisplay targets = null!;

    /// <summary>The game-over screen's three stars, their row, the line under the points that names the target reached, and the daily's copy button.</summary>
    public Image[] stars = [];
    public SceneObject starsRow = null!;
    public TextLabel targetLine = null!;
    public Button nextButton = null!;
    public Button copyResultButton = null!;
    public Rgba earnedStar = Rgba.White, missingStar = Rgba.White;

    /// <summary>The won banner's words: a level's, or the daily puzzle's.</summary>
    public const string LevelWon = "Level complete!", DailyWon = "Daily puzzle solved!";

    string? shareLine;

    List<SceneObject> _tutorialsSteps = [];
    SceneObject? _activePanel;
    TweenSequence? loading;
    Glide bounce;
    Vec3 bounceFrom;
    float bouncePeak;

    /// <summary>The share of the next gift already earned; every write is clamped to 0..1, NaN to 0.</summary>
    public float GiftProgress
    {
        get => World.Prefs.GetFloat(SaveKeys.GiftProgress);
        set => World.Prefs.SetFloat(SaveKeys.GiftProgress, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Asks before Home or Restart drops a level's submitted words.</summary>
    public LeaveConfirm leaveConfirm = null!;

    /// <summary>What Escape opens during play.</summary>
    public PauseMenu pauseMenu = null!;

    static GameManager Game => GameManager.Instance;

    protected override void Start() => Game.SetUpLevel();

    protected override void Update()
    {
        PlayBounce();
        if (tutorialHolder.ActiveSelf && World.Pointer.WentDown) DisableTutorial();
    }

    void ChangePanel(SceneObject panel)
    {
        _activePanel?.SetActive(false);
        _activePanel = panel;
        panel.SetActive(true);
    }

    public void ShowLoading()
    {
        ChangePanel(inGamePanel);
        var levelNumber = Number(GameManager.Following(Game.LevelIndex));
        var daily = LevelChoice.Of(World).Daily;
        _levelCaption.Text = daily is null ? "LEVEL" : "DAILY";
        _levelText.Text = daily is null ? levelNumber : Number(daily.Date.Day);
        _LoadlevelText.Text = daily is null ? "Level " + levelNumber : "Daily puzzle " + daily.Text;
        loading = World.Tweens.Sequence();
        loadPanel.SceneObject.SetActive(true);
        loading.Append(loadSlider.TweenValue(1, 1f));
        loading.AppendCallback(() => FrameMoments.Mark(World, "board"));
        loading.Append(loadPanel.TweenScaleY(0, 0.9f).SetEase(Ease.InOutElastic)
            .OnComplete(() => loadPanel.SceneObject.SetActive(false)));
    }

    public void OnGameStarted()
    {
        if (loading is { IsComplete: false }) loading.Complete(withCallbacks: true);
        World.Log.Info("LOADED");
        loadPanel.SceneObject.SetActive(false);
        _swapLetters.SetUp(SaveKeys.SwapLettersCount);
        _addPoint.SetUp(SaveKeys.AddPontsCount);
        _chooseLetter.SetUp(SaveKeys.ChooseLetterCount);
        _hint.SetUp(SaveKeys.HintCount);
        targets.Show(StarTargets.Of(Game.currentLevel), JourneyRecords.BestPoints(World, Game.LevelIndex));
        // The player's pieces, not every board read: the tray's fills read the board too, and would sweep the
        // tutorial away before anyone has read it.
        if (tutorialHolder.ActiveSelf) Game.PiecePlaced += DisableTutorial;
    }

    public void OnReadyToSubmit()
    {
        Bounce(1.1f);
        _submitButton.Interactable = true;
    }

    public void OnNotReadyToSubmit()
    {
        Bounce(0.9f);
        _submitButton.Interactable = false;
    }

    /// <summary>Shows <paramref name="note"/> over the board, or hides the note for null; every re-read calls it.</summary>
    public void ShowWordNote(string? note)
    {
        if (note is null)
        {
            if (wordNote.ActiveSelf) wordNote.SetActive(false);
            return;
        }
        wordNoteText.Text = note;
        wordNote.SetActive(true);
    }

    // The submit button goes out to the scale and back to 1 in 0.1 s each. Played here rather than by tweens:
    // every board re-read may bounce it, twice over, and tweens made for that would be garbage at once.
    void Bounce(float scale)
    {
        bouncePeak = scale;
        bounce.Duration = 0.2f;
        bounce.Restart();
    }

    void PlayBounce()
    {
        if (!bounce.Step(World.Time.DeltaTime, World.Motion, out var started, out var progress)) return;
        var button = _submitButton.Transform;
        if (started) bounceFrom = button.LocalScale;
        var peak = new Vec3(bouncePeak);
        button.LocalScale = progress >= 1 ? Vec3.One
            : progress < 0.5f ? Vec3.Lerp(bounceFrom, peak, Easing.Evaluate(Ease.OutQuad, progress * 2))
            : Vec3.Lerp(peak, Vec3.One, Easing.Evaluate(Ease.OutQuad, progress * 2 - 1));
    }

    /// <summary>The HUD number changes at the end of a pulse that starts 1.5 s later.</summary>
    public void UpdateCurrentPointDisplay(int point) =>
        _currentPointDisplay.Transform.PunchScale(new Vec3(1.1f), 0.2f, 10, 1).SetDelay(1.5f)
            .OnComplete(() =>
            {
                _currentPointDisplay.Text = Number(point);
                targets.Reach(point);
            });

    public void ShowLetterChoise()
    {
        letterChoise.SetActive(true);
        letterChoise.Transform.LocalScale = Vec3.Zero;
        letterChoise.Transform.TweenScale(1f, 0.1f);
    }

    public void CloseLetterChoise()
    {
        _chooseLetter.UpdateDislay();
        letterChoise.Transform.TweenScale(0f, 0.1f).OnComplete(() => letterChoise.SetActive(false));
    }

    public void OnGameOver(int place)
    {
        winLose[place].SetActive(true);
        _currentPointDisplayOnGameOver.Text = Number(Game._currentPoints);
        ChangePanel(gameOverPanel);
        StartSequence(OnLevelCleardSequence());
    }

    /// <summary>
    /// The stars the game earned, popping in one after the other; under the points, the target a win reached
    /// (and the hint's cap where it took a star); after a daily puzzle, its own banner and the button that
    /// copies its result in place of the next level.
    /// </summary>
    public void ShowStars(int earned, StarTargets? targets, bool usedHint, DailyPuzzle? daily)
    {
        targetLine.Text = earned > 0 && targets is { } t ? t.Outcome(Game.Points, usedHint) : "";
        winLose[1].GetComponent<TextLabel>()!.Text = daily is null ? LevelWon : DailyWon;
        starsRow.SetActive(earned > 0);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Color = i < earned ? earnedStar : missingStar;
            if (i >= earned) continue;
            stars[i].Transform.LocalScale = Vec3.Zero;
            stars[i].Transform.TweenScale(1f, 0.35f).SetDelay(0.3f + 0.25f * i).SetEase(Ease.OutBack);
        }
        nextButton.SceneObject.SetActive(daily is null);
        copyResultButton.SceneObject.SetActive(daily is not null && earned > 0);
        shareLine = daily is null ? null : DailyResults.ShareLine(daily.Date, JourneyRecords.DailyResult(Game, earned));
    }

    /// <summary>Puts the daily's one-line result on the clipboard.</summary>
    public void CopyResult()
    {
        if (shareLine is null) return;
        IClipboard.Of(World).SetText(shareLine);
        copyResultButton.SceneObject.GetComponentInChildren<TextLabel>()!.Text = "Copied!";
    }

    public IEnumerator OnLevelCleardSequence()
    {
        giftProgressBar.FillAmount = GiftProgress;
        GiftProgress = GiftProgress + World.Random.Range(1, 3) / 10f;
        _progresPercent.Text = (GiftProgress * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
        giftProgressBar.TweenFill(GiftProgress, 0.35f);
        yield return Wait.Seconds(0.35f);
        if (GiftProgress >= 1) giftReveal.Give();
        giftReveal.Reveal();
    }

    public void DisableTutorial()
    {
        if (_tutorialsSteps.Count == 0)
        {
            tutorialHolder.SetActive(false);
            return;
        }
        _tutorialsSteps[0].SetActive(false);
        _tutorialsSteps.RemoveAt(0);
    }

    /// <summary>Takes the level record's own list of steps, so dismissing a step removes it from the record.</summary>
    public void SetUpTutorials(List<SceneObject> steps) => _tutorialsSteps = steps;

    // Button handlers.
    public void OnSubmitButtonPressed()
    {
        OnNotReadyToSubmit();
        Game.OnSubmit();
    }

    /// <summary>Enter or Submit with no word to submit.</summary>
    public void RefuseSubmit() => Game.RefuseSubmit();

    public void Restart() => LeaveLevel("Restart", Game.Restart);

    public void LoadGameScene() => Game.Restart();

    public void NextLevel()
    {
        Game.NextLevel();
    }

    public void Home() => LeaveLevel("Leave", Game.GoHome);

    /// <summary>Leaving a level under way loses its submitted words: the card asks first.</summary>
    void LeaveLevel(string verb, Action leave)
    {
        if (Game.WordsAtStake > 0) leaveConfirm.Ask(verb, Game.WordsAtStake, leave);
        else leave();
    }

    /// <summary>Opens the pause menu; not while a piece is carried, which only a release may end.</summary>
    public void Pause()
    {
        if (!Game._letterSpawner.IsCarrying) pauseMenu.Open();
    }

    public void Suffle() => Game.Shuffle();

    public void Recall() => Game.Recall();

    /// <summary>The Shuffle button, which reads Recall while a piece stands out on the board, and does that.</summary>
    public void ShuffleOrRecall()
    {
        if (Game._letterSpawner.HasPieceOut) Recall();
        else Suffle();
    }

    public void SwapLetters()
    {
        Game.SwapLetters();
        _swapLetters.UpdateDislay();
    }

    public void AddPointToLetter()
    {
        Game.PowerUpPoint();
        _addPoint.UpdateDislay();
    }

    public void ChooseLetter()
    {
        if (Game.IsOver) return;
        _chooseLetter.UpdateDislay();
        ShowLetterChoise();
    }

    public void UseHint() => _hint.UpdateDislay();

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
