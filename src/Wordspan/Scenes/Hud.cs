using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Input;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// The game scene's interface, laid out for a 540 × 960 portrait window: the HUD bands above and below the
/// board (in a wide window a column beside it, <see cref="CameraFraming"/>), the loading cover, the letter panel, the tutorial overlay and the game-over screen.
/// </summary>
static class Hud
{
    /// <summary>
    /// Seconds for a spent power-up to come back. A level takes a player a minute or three, and each level grants
    /// its uses again to a spent counter, so these say how many more a long level gives: at most about one. The
    /// stronger the help, the longer the wait: +2/3 only adds points, SWAP deals a new tray, A–Z gives the very
    /// letter wanted, and the hint plays the move. Nobody waits on them to go on: shuffle is free, and Restart
    /// grants the level's swaps again.
    /// </summary>
    public const float AddPointsRecharge = 90f, SwapRecharge = 150f, ChooseRecharge = 210f, HintRecharge = 300f;

    static readonly Vec2 FullScreen = new(4000, 4000);

    /// <summary>Reference pixels from the bottom edge to the middles of the control row and the power-up row.</summary>
    public const float ControlsY = 54, PowerUpsY = 150;

    static readonly Vec2 PowerUpSize = new(112, 90);

    /// <summary>
    /// How far up the bottom controls reach, the power-ups' top and some air, and how far with the band above
    /// them where a lesson's cards stand (84 high, its middle at <see cref="LessonY"/>); the camera frames the
    /// board and the tray above whichever the level takes, so a card never lies over a piece or a control.
    /// </summary>
    public const float ControlsTop = 200, LessonTop = 298, LessonY = 248;

    public static UiManager Create(Scene scene, IReadOnlyList<string> tutorialSteps, AudioManager audio, HapticManager haptics)
    {
        var root = scene.CreateObject("Interface");
        root.Canvas();
        var ui = root.AddComponent<UiManager>();

        ui.inGamePanel = root.Child("HUD").Hidden();
        // The board's cursor and the tray's ring have the arrows, the D-pad and South while the HUD shows.
        ui.inGamePanel.AddComponent<TakesDirections>();
        TopBand(ui.inGamePanel, ui);
        BottomBand(ui.inGamePanel, ui);
        MeaningCards.ForPlay(ui.inGamePanel);
        ColumnWords(ui.inGamePanel, root.GetComponent<Canvas>()!);
        ui.tutorialHolder = Tutorial(root, tutorialSteps);
        ui.letterChoise = LetterPanel(root, ui);
        ui.gameOverPanel = GameOver(root, ui);
        LoadingCover(root, ui);
        Panels(root, ui, audio, haptics);
        return ui;
    }

    static void TopBand(SceneObject hud, UiManager ui)
    {
        hud.Button("Home", Make.TopLeft, new Vec2(66, 46), new Vec2(104, 50), "Home", Look.Panel, Look.Ink, TextSizes.Least, ui.Home);
        hud.Button("Restart", Make.TopRight, new Vec2(-66, 46), new Vec2(104, 50), "Restart", Look.Panel, Look.Ink, TextSizes.Least, ui.Restart);
        // As wide as the room between Home and Restart allows: the score, and the star targets beside it.
        var panel = hud.Ui("Score", Make.Top, new Vec2(0, 62), new Vec2(300, 96));
        panel.Image("rounded", Look.Panel, blocks: false);
        var score = panel.Ui("Score Block", Make.Center, Vec2.Zero, new Vec2(170, 96));
        ui._levelCaption = score.Ui("Level Caption", Make.Top, new Vec2(-30, 22), new Vec2(90, 30)).Text("LEVEL", TextSizes.Least, Look.InkSoft, bold: true, TextAlign.Right);
        ui._levelText = score.Ui("Level", Make.Top, new Vec2(40, 22), new Vec2(44, 30)).Text("1", TextSizes.Least, Look.InkSoft, bold: true, TextAlign.Left);
        ui._currentPointDisplay = score.Ui("Points", Make.Top, new Vec2(0, 60), new Vec2(170, 46)).Text("0", 40, Look.Ink, bold: true);
        ui.targets = Targets(panel, score.Transform);

        // Where the hint's message stands: what the red frame of a refused word says.
        ui.wordNote = hud.Ui("Word Note", Make.Top, new Vec2(0, 140), new Vec2(460, 52)).Hidden();
        ui.wordNote.Image("rounded", Look.Ink.WithAlpha(0.88f), blocks: false);
        ui.wordNoteText = ui.wordNote.Ui("Text", Make.Center, Vec2.Zero, new Vec2(440, 48)).Text("", TextSizes.Least, Rgba.White, bold: true);
    }

    /// <summary>The most words the column lists: as many as the tallest window leaves room for.</summary>
    const int ColumnRows = 16;

    /// <summary>The level's words in the column's room under the top band and the word note; <see cref="CameraFraming"/> is set by the scene.</summary>
    static void ColumnWords(SceneObject hud, Canvas canvas)
    {
        const float top = 180, width = 460;
        var panel = hud.Ui("Words", Make.Top, new Vec2(0, top), new Vec2(width, 200), pivot: new Vec2(0.5f, 0)).Hidden();
        panel.Image("rounded", Look.Panel, blocks: false);
        var list = hud.AddComponent<ColumnWords>();
        (list.canvas, list.panel, list.top) = (canvas, panel.Rect!, top);
        panel.Ui("Caption", Make.Top, new Vec2(0, UI.ColumnWords.CaptionBand / 2 + 4), new Vec2(width - 40, 30))
            .Text("Words", TextSizes.Least, Look.InkSoft, bold: true);
        list.empty = panel.Ui("Empty", Make.Top, new Vec2(0, UI.ColumnWords.CaptionBand + UI.ColumnWords.RowPitch / 2), new Vec2(width - 40, 30))
            .Text(UI.ColumnWords.EmptyText, TextSizes.Least, Look.InkSoft);
        list.rows = new (TextLabel, TextLabel)[ColumnRows];
        for (var i = 0; i < ColumnRows; i++)
        {
            var y = UI.ColumnWords.CaptionBand + (i + 0.5f) * UI.ColumnWords.RowPitch;
            var word = panel.Ui($"Word {i + 1}", Make.Top, new Vec2(-40, y), new Vec2(width - 120, 30)).Text("", TextSizes.Label, Look.Ink, bold: true, TextAlign.Left);
            word.Uppercase = true;
            var points = panel.Ui($"Points {i + 1}", Make.Top, new Vec2(width / 2 - 60, y), new Vec2(80, 30)).Text("", TextSizes.Label, Look.Ink, bold: true, TextAlign.Right);
            list.rows[i] = (word, points);
        }
    }

    /// <summary>Two rows, the stars and the points each takes, and the best so far under them, right of the score.</summary>
    static StarTargetsDisplay Targets(SceneObject panel, Transform score)
    {
        var display = panel.AddComponent<StarTargetsDisplay>();
        display.score = score;
        display.scoreAside = -62;
        (display.reached, display.ahead) = (Look.Star, Look.Ink.WithAlpha(0.2f));
        display.column = panel.Ui("Targets", Make.Center, new Vec2(88, 0), new Vec2(116, 96));
        display.column.Ui("Divider", Make.Center, new Vec2(-62, 0), new Vec2(2, 64)).Image("rounded", Look.Ink.WithAlpha(0.12f), blocks: false);
        display.twoStars = Row(display, "Two Stars", 20, 2);
        display.threeStars = Row(display, "Three Stars", 47, 3);
        display.best = display.column.Ui("Best", Make.Top, new Vec2(0, 75), new Vec2(114, 26)).Text("", TextSizes.Least, Look.InkSoft, bold: true);
        return display;

        static StarTargetsDisplay.Row Row(StarTargetsDisplay display, string name, float y, int count)
        {
            var row = display.column.Ui(name, Make.Top, new Vec2(0, y), new Vec2(110, 26));
            var stars = new Image[count];
            // Right-aligned against the points, so that both rows' numbers start in one column.
            for (var i = 0; i < count; i++)
            {
                var star = stars[i] = row.Ui($"Star {i + 1}", Make.Center, new Vec2(-8 - 17 * (count - 1 - i), 0), new Vec2(17, 17)).Image("star", Look.Star, blocks: false);
                star.StarOutline(() => star.Color != display.reached);
            }
            var points = row.Ui("Points", Make.Center, new Vec2(30, 0), new Vec2(48, 26)).Text("0", TextSizes.Least, Look.Ink, bold: true, TextAlign.Left);
            return new StarTargetsDisplay.Row { stars = stars, points = points };
        }
    }

    static void BottomBand(SceneObject hud, UiManager ui)
    {
        // Rows, so that a control a level hides leaves no gap: the others close up, centred.
        var powerUps = Row(hud, "Power-ups", PowerUpsY, PowerUpSize.y, spacing: 12);
        ui._swapLetters = PowerUp(powerUps, "Swap", "SWAP", "New letters", SwapRecharge, ui.SwapLetters);
        ui._chooseLetter = PowerUp(powerUps, "Choose", "A–Z", "Pick a letter", ChooseRecharge, ui.ChooseLetter);
        ui._addPoint = PowerUp(powerUps, "Add Points", "+2/3", "Boost one", AddPointsRecharge, ui.AddPointToLetter);
        ui._hint = PowerUp(powerUps, "Hint", "?", "Hint", HintRecharge, ui.UseHint);

        var controls = Row(hud, "Controls", ControlsY, 80, spacing: 42);
        var shuffle = controls.Button("Shuffle", Make.Center, Vec2.Zero, new Vec2(120, 76), "Shuffle", Look.Panel, Look.Ink, TextSizes.Label, ui.ShuffleOrRecall);
        shuffle.SceneObject.AddComponent<RecallCaption>();
        shuffle.KeyTag(Key.Space, PadButton.North, Look.InkSoft);
        ui._submitButton = controls.Button("Submit", Make.Center, Vec2.Zero, new Vec2(300, 80), "Submit", Look.Accent, Rgba.White, 34,
            ui.OnSubmitButtonPressed);
        ui._submitButton.Interactable = false;
        ui._submitButton.KeyTag(Key.Enter, PadButton.Start, Rgba.White);
    }

    /// <summary>A row of controls whose middle stands <paramref name="fromBottom"/> above the bottom edge.</summary>
    static SceneObject Row(SceneObject hud, string name, float fromBottom, float height, float spacing)
    {
        var row = hud.Ui(name, Make.Bottom, new Vec2(0, -fromBottom), new Vec2(0, height));
        row.AddComponent<RowLayout>().Spacing = spacing;
        return row;
    }

    static PoweUpDisplay PowerUp(SceneObject row, string name, string icon, string caption, float recharge, Action use)
    {
        var button = row.Button(name, Make.Center, Vec2.Zero, PowerUpSize, icon, Look.Panel, Look.PowerUp, 28, use);
        var o = button.SceneObject;
        // The count in the corner, the icon under it, the name and the recharge bar at the foot, each with a band of
        // its own, so that larger text grows in its band and never into the next.
        var iconRect = o.GetComponentInChildren<TextLabel>()!.SceneObject.Rect!;
        (iconRect.Anchor, iconRect.Pivot, iconRect.Size) = (Make.Top, Make.Top, new Vec2(PowerUpSize.x, 34));
        iconRect.Transform.LocalPosition = new Vec3(0, 24, 0);
        var label = o.Ui("Name", Make.Bottom, new Vec2(0, -23), new Vec2(PowerUpSize.x, 22)).Text(caption, TextSizes.Least, Look.InkSoft, bold: true);
        var badge = o.Ui("Count", Make.TopRight, new Vec2(-8, 8), new Vec2(38, 38));
        badge.Image("circle", Look.PowerUp, blocks: false);
        var display = o.AddComponent<PoweUpDisplay>();
        display._button = button;
        display._caption = label;
        display._countDisplay = badge.Ui("Number", Make.Center, Vec2.Zero, new Vec2(38, 38)).Text("0", TextSizes.Least, Rgba.White, bold: true);
        display._bar = o.Ui("Recharge", Make.Bottom, new Vec2(0, -8), new Vec2(80, 6)).Image("rounded", Look.PowerUp, blocks: false);
        display._bar.Fill = FillMethod.Horizontal;
        // Its outline shows the whole length from the start, so that the first sliver reads as a filling bar.
        display._bar.SceneObject.Ui("Track", Make.Center, Vec2.Zero, new Vec2(86, 11)).Image("frame-thin", Look.PowerUp.WithAlpha(0.45f), blocks: false);
        display._bar.SceneObject.SetActive(false);
        display._timeToReset = recharge;
        return display;
    }

    /// <summary>
    /// Every tutorial step exists, so that any level record can name one; only this level's steps show,
    /// made last and in reverse, so that the first lies on top until it is dismissed.
    /// </summary>
    static SceneObject Tutorial(SceneObject root, IReadOnlyList<string> steps)
    {
        var holder = root.Child("Tutorial");
        holder.SetActive(steps.Count > 0);
        foreach (var name in TutorialTexts.Names.Where(n => !steps.Contains(n))) Step(holder, name).SetActive(false);
        // An unknown name gets no object, so the level's record fails to load with a message that names it.
        foreach (var name in steps.Reverse().Where(TutorialTexts.Names.Contains)) Step(holder, name);
        return holder;
    }

    const float StepSize = TextSizes.Least;

    static SceneObject Step(SceneObject holder, string name)
    {
        var card = holder.Ui(name, Make.Bottom, new Vec2(0, -LessonY), new Vec2(480, 84));
        card.Image("rounded", Look.Ink.WithAlpha(0.88f), blocks: false);
        var text = TutorialTexts.For(name);
        var lines = text.Count(c => c == '\n') + 1;
        var label = card.Ui("Text", Make.Center, Vec2.Zero, new Vec2(440, lines * StepSize * TextWrap.LineSpacing)).Text(text, StepSize, Rgba.White, bold: true);
        if (TutorialTexts.ForController(name) is { } buttons) label.Prompt(text, buttons);
        label.Wrap = true;
        var fit = card.AddComponent<TextCard>();
        (fit.card, fit.labels, fit.margin) = (card.Rect!, [label], 12);
        return card;
    }

    static SceneObject LetterPanel(SceneObject root, UiManager ui)
    {
        var panel = root.Ui("Letter Choice", Make.Center, new Vec2(0, 40), new Vec2(500, 470)).Hidden();
        panel.Image("rounded", Look.Panel);
        // Until a letter is picked or the panel closed, nothing behind it takes a press or a key.
        panel.AddComponent<Modal>();
        panel.Ui("Title", Make.Top, new Vec2(0, 40), new Vec2(400, 40)).Text("Pick a letter", 28, Look.Ink, bold: true);
        panel.Ui("Hint", Make.Top, new Vec2(0, 74), new Vec2(440, 24)).Text("", TextSizes.Least, Look.InkSoft)
            .Prompt("then tap the tray piece it replaces", "then pick the tray piece it replaces");
        panel.Button("Close", Make.TopRight, new Vec2(-34, 34), new Vec2(44, 44), "×", Look.Ink.WithAlpha(0.08f), Look.Ink, 28,
            () => ui.letterChoise.SetActive(false));
        var grid = panel.Ui("Letters", Make.Center, new Vec2(0, 40), new Vec2(460, 330));
        var layout = grid.AddComponent<GridLayout>();
        layout.Columns = 7;
        layout.CellSize = new Vec2(56, 56);
        layout.Spacing = new Vec2(8, 10);
        var chooser = panel.AddComponent<ChooseLetter>();
        chooser.grid = grid.Transform;
        chooser.letterPreab = new Template<UiLetter>("Letter", o =>
        {
            var rect = o.AddComponent<UiRect>();
            rect.Size = new Vec2(56, 56);
            o.Image("rounded", Look.Paper);
            var letter = o.AddComponent<UiLetter>();
            o.AddComponent<Button>().OnClick.AddListener(letter.Use);
            letter.text = o.Ui("Caption", Make.Center, Vec2.Zero, new Vec2(56, 56)).Text("", 28, Look.Ink, bold: true);
            letter.text.Uppercase = true;
            return letter;
        });
        return panel;
    }

    /// <summary>The game-over card: tall, or in a wide window its summary and its ranking side by side.</summary>
    static readonly Vec2 TallCard = new(480, 800), WideCard = new(960, 620);

    /// <summary>How far up the ranking moves beside the summary, so that its caption stands near the card's top.</summary>
    const float RankingRise = 230;

    static SceneObject GameOver(SceneObject root, UiManager ui)
    {
        // A canvas of its own, so that the card stands in the middle of the window even where the HUD is a column beside the board.
        var screen = root.Child("Game Over").Hidden();
        var canvas = screen.Canvas(sortOrder: 1);
        canvas.WidestAspect = float.PositiveInfinity;
        screen.Ui("Shade", Make.Center, Vec2.Zero, FullScreen).Image(null, Look.Shade);
        var frame = screen.Ui("Card", Make.Center, Vec2.Zero, TallCard);
        frame.Image("rounded", Look.Panel.WithAlpha(1));
        var card = frame.Ui("Summary", Make.Center, Vec2.Zero, TallCard);
        var ranking = frame.Ui("Ranking", Make.Top, Vec2.Zero, TallCard, pivot: new Vec2(0.5f, 0));
        var shape = screen.AddComponent<ByShape>();
        (shape.canvas, shape.wideWidth) = (canvas, WideCard.x + 40);
        var (top, centre) = (new Vec2(0.5f, 0), Make.Center);
        shape.Add(frame.Rect!, new(Make.Center, Vec2.Zero, TallCard, centre), new(Make.Center, Vec2.Zero, WideCard, centre));
        shape.Add(card.Rect!, new(Make.Center, Vec2.Zero, TallCard, centre), new(Make.Center, new Vec2(-TallCard.x / 2, 0), WideCard with { x = TallCard.x }, centre));
        shape.Add(ranking.Rect!, new(Make.Top, Vec2.Zero, TallCard, top), new(Make.Top, new Vec2(TallCard.x / 2, -RankingRise), TallCard, top));
        ui.winLose =
        [
            card.Ui("Banner Lost", Make.Top, new Vec2(0, 56), new Vec2(440, 56)).Hidden(),
            card.Ui("Banner Won", Make.Top, new Vec2(0, 56), new Vec2(440, 56)).Hidden(),
        ];
        ui.winLose[0].Text("So close!", 38, Look.Invalid, bold: true);
        ui.winLose[1].Text(UiManager.LevelWon, 38, Look.Valid, bold: true);
        Stars(card, ui);
        card.Ui("Points Caption", Make.Top, new Vec2(0, 104), new Vec2(300, 30)).Text("POINTS", TextSizes.Least, Look.InkSoft, bold: true);
        ui._currentPointDisplayOnGameOver = card.Ui("Points", Make.Top, new Vec2(0, 146), new Vec2(300, 60)).Text("0", 56, Look.Ink, bold: true);
        ui.targetLine = card.Ui("Target", Make.Top, new Vec2(0, 188), new Vec2(440, 30)).Text("", TextSizes.Least, Look.InkSoft, bold: true);

        card.Ui("Gift Caption", Make.Top, new Vec2(0, 220), new Vec2(300, 30)).Text("Next gift", TextSizes.Least, Look.InkSoft, bold: true);
        var track = card.Ui("Gift Track", Make.Top, new Vec2(0, 250), new Vec2(340, 30));
        track.Image("rounded", Look.Ink.WithAlpha(0.1f), blocks: false);
        ui.giftProgressBar = track.Ui("Gift Fill", Make.Center, Vec2.Zero, new Vec2(340, 30)).Image("rounded", Look.Accent, blocks: false);
        ui.giftProgressBar.Fill = FillMethod.Horizontal;
        ui.giftProgressBar.FillAmount = 0;
        ui._progresPercent = track.Ui("Percent", Make.Center, Vec2.Zero, new Vec2(340, 30)).Text("0%", TextSizes.Least, Look.Ink, bold: true);
        ui.giftReveal = GiftCard.Create(track, ui);

        // Hidden with the screen, the table starts, and ranks the level's final points, when the screen first shows.
        ranking.Ui("Ranking Caption", Make.Top, new Vec2(0, 290), new Vec2(300, 30)).Text("RANKING", TextSizes.Least, Look.InkSoft, bold: true);
        ResultsTable.Create(ranking, top: 310, width: 432);

        ui.nextButton = card.Button("Next", Make.Bottom, new Vec2(0, -146), new Vec2(320, 74), "Next level", Look.Accent, Rgba.White, 30, ui.NextLevel);
        ui.copyResultButton = card.Button("Copy Result", Make.Bottom, new Vec2(0, -146), new Vec2(320, 74), "Copy result", Look.Accent, Rgba.White, 30,
            ui.CopyResult);
        ui.copyResultButton.SceneObject.SetActive(false);
        ui.nextButton.FocusFirst = ui.copyResultButton.FocusFirst = true;
        card.Button("Replay", Make.Bottom, new Vec2(-82, -56), new Vec2(156, 60), "Replay", Look.Ink.WithAlpha(0.08f), Look.Ink, TextSizes.Label, ui.Restart);
        card.Button("Home", Make.Bottom, new Vec2(82, -56), new Vec2(156, 60), "Home", Look.Ink.WithAlpha(0.08f), Look.Ink, TextSizes.Label, ui.Home);
        WordListPanel.Create(screen, frame, shape, TallCard, WideCard);
        return screen;
    }

    /// <summary>Three stars astride the card's top edge, the middle one raised and larger, hidden until a win shows them.</summary>
    static void Stars(SceneObject card, UiManager ui)
    {
        ui.starsRow = card.Ui("Stars", Make.Top, new Vec2(0, -8), new Vec2(260, 90)).Hidden();
        ui.stars = new Image[3];
        for (var i = 0; i < ui.stars.Length; i++)
            ui.stars[i] = ui.starsRow
                .Ui($"Star {i + 1}", Make.Center, new Vec2((i - 1) * 82, i == 1 ? -10 : 6), i == 1 ? new Vec2(88, 88) : new Vec2(70, 70))
                .Image("star", Look.Star, blocks: false);
        ui.earnedStar = Look.Star;
        ui.missingStar = Look.Ink.WithAlpha(0.16f);
        foreach (var star in ui.stars) star.StarOutline(() => star.Color != ui.earnedStar);
    }

    /// <summary>
    /// The panels over the whole window, even over the loading cover, one above the other as they open: the pause
    /// menu, the settings it opens, and the card that asks before leaving, which its Home may raise.
    /// </summary>
    static void Panels(SceneObject root, UiManager ui, AudioManager audio, HapticManager haptics)
    {
        var layer = root.Child("Panels");
        layer.Canvas(sortOrder: 3);
        ui.pauseMenu = PausePanel.Create(layer, ui);
        ui.pauseMenu.settings = SettingsPanel.Create(layer, audio, haptics);
        ui.leaveConfirm = LeaveConfirm(layer);
    }

    static LeaveConfirm LeaveConfirm(SceneObject root)
    {
        var screen = root.Child("Leave Confirm").Hidden();
        var confirm = screen.AddComponent<LeaveConfirm>();
        screen.Ui("Shade", Make.Center, Vec2.Zero, FullScreen).Image(null, Look.Shade);
        var card = screen.Ui("Card", Make.Center, Vec2.Zero, new Vec2(460, 250));
        card.Image("rounded", Look.Panel.WithAlpha(1));
        card.AddComponent<Modal>();
        confirm.title = card.Ui("Title", Make.Top, new Vec2(0, 48), new Vec2(420, 40)).Text("", 32, Look.Ink, bold: true);
        confirm.text = card.Ui("Text", Make.Top, new Vec2(0, 98), new Vec2(440, 30)).Text("", TextSizes.Least, Look.InkSoft, bold: true);
        card.Button("Stay", Make.Bottom, new Vec2(-104, -56), new Vec2(180, 66), "Stay", Look.Ink.WithAlpha(0.08f), Look.Ink, 24, confirm.Stay).FocusFirst = true;
        var leave = card.Button("Leave", Make.Bottom, new Vec2(104, -56), new Vec2(180, 66), "Leave", Look.Invalid, Rgba.White, 24, confirm.Leave);
        confirm.leaveCaption = leave.SceneObject.GetComponentInChildren<TextLabel>()!;
        return confirm;
    }

    static void LoadingCover(SceneObject root, UiManager ui)
    {
        // A canvas of its own, so that the cover's title stands in the middle of the window, not of the HUD's column.
        var layer = root.Child("Loading Layer");
        var canvas = layer.Canvas(sortOrder: 2);
        canvas.WidestAspect = float.PositiveInfinity;
        var cover = layer.Ui("Loading", Make.Center, Vec2.Zero, FullScreen).Hidden();
        cover.Image(null, Look.Paper);
        ui.loadPanel = cover.Transform;
        cover.Ui("Title", Make.Center, new Vec2(0, -150), new Vec2(500, 90)).Text("Wordspan", 72, Look.Ink, bold: true);
        LevelStrip.Create(cover, Make.Center, new Vec2(0, -62)).OnLevelLoaded(Game.GameManager.Following(Journey.LevelChoice.Of(root.World).LevelIndex(root.World.Prefs)));
        ui._LoadlevelText = cover.Ui("Level", Make.Center, new Vec2(0, 8), new Vec2(400, 40)).Text("Level 1", 30, Look.InkSoft, bold: true);
        var bar = cover.Ui("Bar", Make.Center, new Vec2(0, 64), new Vec2(300, 18));
        ui.loadSlider = bar.AddComponent<Slider>();
        ui.loadSlider.FillColor = Look.Accent;
        ui.loadSlider.TrackColor = Look.Ink.WithAlpha(0.1f);
    }
}
