/*
 * Pins down the order in which one frame of a World runs its phases and when an object first takes
 * part in them. Probes write their label and the phase, such as "a.Update", to a journal shared by
 * the objects of a test, which then steps the world and compares the lines. Awake comes before the
 * first step; Start waits for a frame's start-up phase, and until then a behaviour gets neither
 * fixed nor normal updates.
 */
using System.Collections;
using Wordspan.Engine;
using Wordspan.Engine.Tests.Interface;

namespace Wordspan.Engine.Tests.Scenes;

public sealed class FrameLoopTests
{
    /// <summary>Writes every trigger overlap it is told of.</summary>
    sealed class Toucher : Behaviour
    {
        public List<string> Journal = [];
        protected internal override void OnTriggerStay(Collider other) => Journal.Add("trigger");
    }

    [Fact]
    public void One_frame_runs_every_phase_in_the_order_written_on_World()
    {
        using var ui = new UiWorld();
        var journal = new List<string>();
        var world = ui.World;
        Probe Probe(string label)
        {
            var probe = world.CreateObject(label).AddComponent<Probe>();
            (probe.Label, probe.Journal) = (label, journal);
            return probe;
        }
        var p = Probe("p");
        var victim = Probe("victim");
        // Two overlapping triggers, each with a Toucher, give two "trigger" lines per fixed step.
        foreach (var x in new[] { 0f, 0.5f })
        {
            var o = world.CreateObject("box");
            o.Transform.Position = new Vec3(x, 0, 0);
            o.AddComponent<BoxCollider>().IsTrigger = true;
            o.AddComponent<Toucher>().Journal = journal;
        }
        var button = ui.Button("Button", new Rect(0, 0, 100, 100), new Counter());
        button.OnClick.AddListener(() => journal.Add("click"));
        ui.Press((50, 50)); // everything starts; a sixtieth of a second, no fixed step yet
        journal.Clear();

        // The sequence, the call and the tween all wait 0.01 s, less than one frame, so all three
        // fall due in the release frame and the journal shows their order within it.
        IEnumerator Steps()
        {
            yield return Wait.Seconds(0.01f);
            journal.Add("sequence");
        }
        p.StartSequence(Steps());
        p.Invoke(() => journal.Add("call"), 0.01f);
        p.Transform.TweenPosition(Vec3.One, 0.01f).OnComplete(() => journal.Add("tween"));
        // Set only after the press, so the destruction is asked for in the release frame's update;
        // victim.OnDestroy still comes last, at the end of the frame.
        p.OnUpdate = _ => world.Destroy(victim.SceneObject);
        // Created after the press frame, so its Start falls in the release frame, after that
        // frame's fixed step.
        Probe("late");
        ui.Release((50, 50)); // one fixed step is due now

        Assert.Equal(
            ["p.FixedUpdate", "trigger", "trigger", "late.Start", "click", "p.Update", "sequence", "call", "tween", "victim.OnDestroy"],
            journal.Where(j => j is not ("victim.FixedUpdate" or "victim.Update" or "late.Update")));
    }

    [Fact]
    public void A_frame_runs_fixed_steps_then_start_up_then_updates_then_due_calls()
    {
        var journal = new List<string>();
        using var world = Worlds.With(scene =>
        {
            var a = scene.CreateObject("a").AddComponent<Probe>();
            a.Label = "a";
            a.Journal = journal;
            // A delay of zero does not run the call on the spot: it comes after b.Update, later in
            // the same frame.
            a.OnStart = p => p.Invoke(() => journal.Add("a.invoked"), 0f);
            var b = scene.CreateObject("b").AddComponent<Probe>();
            b.Label = "b";
            b.Journal = journal;
        });
        Assert.Equal(["a.Awake", "b.Awake"], journal);
        journal.Clear();

        // A fixed step is due in this frame already, but it runs before start-up, so neither probe
        // gets a FixedUpdate until the next frame.
        world.Step(0.02f);

        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.invoked"], journal);
        journal.Clear();

        world.Step(0.02f);

        Assert.Equal(["a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update"], journal);
    }

    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1f, 12)] // a stall is capped at 0.25 s of physics
    public void Fixed_steps_come_from_an_accumulator(float dt, int expected)
    {
        var journal = new List<string>();
        using var world = Worlds.With(scene => scene.CreateObject("p").AddComponent<Probe>().Journal = journal);
        // Starts the probe, which would otherwise miss the fixed steps being counted, and leaves
        // 0.001 s over. A dt of 1 is cut to 0.25, and 0.251 / 0.02 gives 12 whole steps.
        world.Step(0.001f);
        journal.Clear();

        world.Step(dt);

        Assert.Equal(expected, journal.Count(j => j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Objects_made_during_an_update_start_next_frame_before_their_first_update()
    {
        var journal = new List<string>();
        var template = new Template<Probe>("made", root =>
        {
            var made = root.AddComponent<Probe>();
            made.Label = "made";
            made.Journal = journal;
            return made;
        });
        using var world = Worlds.With(scene =>
        {
            var maker = scene.CreateObject("maker").AddComponent<Probe>();
            maker.Label = "maker";
            maker.OnUpdate = p =>
            {
                // Start-up has passed by the time this runs in frame 1, so the copy wakes at once
                // but starts in frame 2. That frame's fixed step precedes its Start, hence no
                // FixedUpdate line.
                if (p.World.Time.FrameCount == 1) p.World.Instantiate(template);
            };
        });

        world.Frames(2);

        Assert.Equal(["made.Awake", "made.Start", "made.Update"], journal);
    }

    [Fact]
    public void A_hidden_object_waits_for_its_first_active_frame_to_start()
    {
        var journal = new List<string>();
        SceneObject? panel = null;
        using var world = Worlds.With(scene =>
        {
            panel = scene.CreateObject("panel");
            panel.AddComponent<Probe>().Journal = journal;
            panel.SetActive(false);
        });

        world.Frames(3);
        // Awake does not wait for the panel to be shown; Start and the updates do.
        Assert.Equal(["probe.Awake"], journal);

        panel!.SetActive(true);
        world.Frames(1);
        Assert.Equal(["probe.Awake", "probe.Start", "probe.Update"], journal);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_still_run()
    {
        var journal = new List<string>();
        var lines = new List<LogLine>();
        using var world = Worlds.With(scene =>
        {
            scene.CreateObject("bad").AddComponent<Probe>().OnUpdate = _ => throw new InvalidOperationException("boom");
            var good = scene.CreateObject("good").AddComponent<Probe>();
            good.Label = "good";
            good.Journal = journal;
        });
        // Turned off so that the exceptions reach the sink as lines, one for each of the two
        // frames, instead of ending the test.
        world.Log.ThrowOnError = false;
        world.Log.AddSink(lines.Add);

        world.Frames(2);

        Assert.Equal(2, journal.Count(j => j == "good.Update"));
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l =>
        {
            Assert.Equal(LogLevel.Error, l.Level);
            Assert.Contains("Probe on 'bad'", l.Text);
            Assert.Contains("boom", l.Text);
            Assert.Contains(nameof(An_exception_in_one_behaviour_is_logged_and_the_others_still_run), l.Text); // the stack
        });
    }
}
