using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// The tutorial prompts of the game scene. Every prompt exists in every load of the scene, hidden, so that
/// any level record can name one; the level being loaded decides which of them its lesson steps through.
/// The level data show a lesson's opening prompts (their objects to show) once the board is laid out.
/// </summary>
static class Tutorials
{
    /// <summary>The lessons a level record can name: the first word, and picking a letter.</summary>
    public const string FirstWord = "first word", PickALetter = "pick a letter";

    public static readonly IReadOnlyList<string> Lessons = [FirstWord, PickALetter];

    /// <summary>Which way a hand points.</summary>
    enum Points { Up, Left, Right }

    /// <summary>How far up the HUD's bottom reaches on a level: to the top of the lesson band where it has prompt cards.</summary>
    public static float BottomBand(LevelRecord record) =>
        record.lesson.Length > 0 || record.tutorials.Length > 0 ? Hud.LessonTop : Hud.ControlsTop;

    /// <exception cref="LevelDataException">A record names a lesson that does not exist.</exception>
    public static void CheckLessons(LevelData data)
    {
        for (var i = 0; i < data.Records.Count; i++)
            if (data.Records[i].lesson is { Length: > 0 } lesson && !Lessons.Contains(lesson))
                throw new LevelDataException($"{LevelDataException.Describe(i, data.Records[i].name)}, field lesson: there is no lesson " +
                                             $"\"{lesson}\"; the lessons are \"{FirstWord}\" and \"{PickALetter}\".");
    }

    public static void Create(Scene scene, UiManager ui, string lesson)
    {
        var hud = ui.inGamePanel;
        var drag = Prompt(hud, "Prompt Drag");
        Card(drag, new Vec2(440, 88), ("Drag a letter onto the board", $"{Bindings.NameOf(PadButton.South)}: pick a letter, place it"), "Fill the gap to make a word");
        var demo = Demo(hud);

        // The submit and power-up prompts point from the side: their lessons hide the buttons beside them.
        var submit = Prompt(hud, "Prompt Submit");
        Card(submit, new Vec2(440, 88), "A green frame means a word", ("Press Submit to score it", $"Press {Bindings.NameOf(PadButton.Start)} to score it"));
        Beckoning(submit, ui._submitButton, Points.Right);

        var choose = Prompt(hud, "Prompt Choose");
        Beckoning(choose, ui._chooseLetter._button, Points.Left);
        Card(choose, new Vec2(300, 88), "Need a letter?", "Pick any one here");

        var prompts = scene.CreateObject("Tutorial Prompts").AddComponent<TutorialMannager>();
        switch (lesson)
        {
            case FirstWord:
                prompts.onLetterPlacedSequance = [drag, submit];
                prompts.onWordSubmitedSequance = [submit];
                prompts.ontouch = demo;
                Finger(scene);
                break;
            case PickALetter:
                prompts.powerUp = ui._chooseLetter._button;
                prompts.onPowerUpUsed = choose;
                prompts.showWithDelay = choose;
                prompts.onWordSubmitedSequance = [choose];
                break;
        }
    }

    static SceneObject Prompt(SceneObject hud, string name) => hud.Child(name).Hidden();

    /// <summary>A line told with the keys or the pointer, and with the controller's buttons.</summary>
    readonly record struct Told(string Keys, string Buttons)
    {
        public static implicit operator Told(string both) => new(both, both);
        public static implicit operator Told((string Keys, string Buttons) told) => new(told.Keys, told.Buttons);
    }

    /// <summary>A dark rounded card with a bold line and a softer one under it, in the lesson band above the power-ups.</summary>
    static void Card(SceneObject prompt, Vec2 size, Told title, Told detail)
    {
        var card = prompt.Ui("Card", Make.Bottom, new Vec2(0, -Hud.LessonY), size);
        card.Image("rounded", Look.Ink.WithAlpha(0.9f), blocks: false);
        var heading = card.Ui("Title", Make.Center, new Vec2(0, -16), new Vec2(size.x - 20, 32)).Text("", TextSizes.Label, Rgba.White, bold: true)
            .Prompt(title.Keys, title.Buttons);
        var line = card.Ui("Detail", Make.Center, new Vec2(0, 18), new Vec2(size.x - 20, 30)).Text("", TextSizes.Least, Rgba.White.WithAlpha(0.8f))
            .Prompt(detail.Keys, detail.Buttons);
        // At a larger text size each wraps, and the card grows to hold them.
        (heading.Wrap, line.Wrap) = (true, true);
        var fit = card.AddComponent<TextCard>();
        (fit.card, fit.labels, fit.margin, fit.gap) = (card.Rect!, [heading, line], 10, 4);
    }

    /// <summary>A hand whose fingertip rests just off <paramref name="button"/>, wherever its row puts it, and nudges the way it points.</summary>
    static void Beckoning(SceneObject prompt, Button button, Points points)
    {
        var hand = Hand(prompt, "Hand", Make.TopLeft, Vec2.Zero, points);
        var nudge = hand.AddComponent<PointingHand>();
        nudge.target = button.SceneObject;
        nudge.toward = points switch { Points.Left => new(-1, 0), Points.Right => new(1, 0), _ => new(0, -1) };
    }

    /// <summary>The first lesson's hand, carrying a ghost of a tray letter to the board until the player first touches.</summary>
    static SceneObject Demo(SceneObject hud)
    {
        var o = Prompt(hud, "Drag Demo");
        var demo = o.AddComponent<DragDemo>();
        var ghost = o.Ui("Ghost", Make.TopLeft, Vec2.Zero, new Vec2(70, 70)).Hidden();
        demo.ghost = ghost.Transform;
        demo.ghostTile = ghost.Image("rounded", Look.Paper.WithAlpha(0.85f), blocks: false);
        demo.ghostLetter = ghost.Ui("Letter", Make.Center, Vec2.Zero, Vec2.Zero).Text("", 40, Look.Ink.WithAlpha(0.85f), bold: true);
        demo.ghostLetter.Uppercase = true;
        demo.hand = Hand(o, "Hand", Make.TopLeft, Vec2.Zero, Points.Up).Hidden().Transform;
        return o;
    }

    /// <summary>The first lesson's finger under the player's own press, above every screen.</summary>
    static void Finger(Scene scene)
    {
        var layer = scene.CreateObject("Finger Layer");
        layer.Canvas(sortOrder: 10);
        var finger = layer.AddComponent<FingerRenderer>();
        finger.finger = true;
        finger.fingerT = Hand(layer, "Tutorial Finger", Make.TopLeft, Vec2.Zero, Points.Up).Scaled(Vec3.Zero).Hidden().Transform;
    }

    // A hand pointing up, its fingertip at (0, 0), y down: centre and size of each part, in reference pixels.
    static readonly (Vec2 Centre, Vec2 Size)[] Fingers =
    [
        (new(0, 22), new(20, 44)),   // index finger
        (new(12, 53), new(46, 40)),  // palm
        (new(17, 36), new(13, 18)),  // curled fingers
        (new(29, 38), new(12, 17)),
        (new(-13, 54), new(16, 26)), // thumb
    ];

    static readonly (Vec2 Centre, Vec2 Size) Nail = (new(0, 9), new(10, 11)), Cuff = (new(12, 78), new(44, 14));

    const float Outline = 3, HandScale = 1.15f;

    /// <summary>
    /// A pointing hand drawn from rounded shapes, outlined in ink: the outlines first and the fills over them,
    /// so the parts read as one shape. Its pivot is the fingertip, so scaling it presses in towards the tip.
    /// </summary>
    static SceneObject Hand(SceneObject parent, string name, Vec2 anchor, Vec2 tip, Points points)
    {
        var hand = parent.Ui(name, anchor, tip, Vec2.Zero);
        foreach (var part in Fingers) Part(hand, part, points, Outline, Look.Ink);
        Part(hand, Cuff, points, Outline, Look.Ink);
        foreach (var part in Fingers) Part(hand, part, points, 0, Rgba.White);
        Part(hand, Nail, points, 0, Look.PaperEdge);
        Part(hand, Cuff, points, 0, Look.Accent);
        return hand;
    }

    static void Part(SceneObject hand, (Vec2 Centre, Vec2 Size) part, Points points, float grow, Rgba color)
    {
        var ((x, y), (w, h)) = (part.Centre * HandScale, part.Size * HandScale);
        var (centre, size) = points switch
        {
            Points.Left => (new Vec2(y, x), new Vec2(h, w)),
            Points.Right => (new Vec2(-y, x), new Vec2(h, w)),
            _ => (new Vec2(x, y), new Vec2(w, h)),
        };
        hand.Ui("Part", Make.Center, centre, size + new Vec2(2 * grow, 2 * grow)).Image("rounded", color, blocks: false);
    }
}
