using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Tests.Game;

public sealed class SingletonTests
{
    sealed class Manager : Singleton<Manager>;

    sealed class Other : Singleton<Other>;

    static World WorldWith(params Action<Scene>[] scenes)
    {
        var world = new World(scenes);
        world.LoadScene(0);
        return world;
    }

    [Fact]
    public void Without_a_manager_in_the_scene_one_named_object_is_made_once()
    {
        using var world = WorldWith(_ => { });

        var first = Manager.Instance;
        var second = Manager.Instance;

        Assert.Same(first, second);
        Assert.Equal("Manager (Singleton)", first.SceneObject.Name);
        Assert.Single(world.ActiveScene!.Objects, o => o.GetComponent<Manager>() is not null);
    }

    [Fact]
    public void A_manager_placed_in_the_scene_is_found_and_nothing_is_made()
    {
        Manager? placed = null;
        using var world = WorldWith(scene => placed = scene.CreateObject("Placed").AddComponent<Manager>());

        Assert.Same(placed, Manager.Instance);
        Assert.Single(world.ActiveScene!.Objects);
    }

    [Fact]
    public void After_a_scene_reload_the_new_scenes_manager_is_returned()
    {
        using var world = WorldWith(scene => scene.CreateObject("Placed").AddComponent<Manager>());
        var before = Manager.Instance;

        world.LoadScene(0);
        var after = Manager.Instance;

        Assert.NotSame(before, after);
        Assert.False(before.IsAlive());
        Assert.True(after.IsAlive());
    }

    [Fact]
    public void The_first_active_manager_is_taken_and_hidden_ones_are_passed_over()
    {
        Manager? shown = null;
        using var world = WorldWith(scene =>
        {
            var hidden = scene.CreateObject("Hidden");
            hidden.AddComponent<Manager>();
            hidden.SetActive(false);
            shown = scene.CreateObject("Shown").AddComponent<Manager>();
            scene.CreateObject("Later").AddComponent<Manager>();
        });

        Assert.Same(shown, Manager.Instance);
    }

    [Fact]
    public void While_shutting_down_it_warns_and_returns_nothing()
    {
        using var world = WorldWith(_ => { });
        var lines = new List<LogLine>();
        world.Log.AddSink(lines.Add);
        Other.m_ShuttingDown = true;
        try
        {
            Assert.Null(Other.Instance);
        }
        finally
        {
            Other.m_ShuttingDown = false;
        }
        Assert.Equal(new LogLine(LogLevel.Warning, "[Singleton] Instance 'Other' already destroyed. Returning null."), Assert.Single(lines));
        Assert.Empty(world.ActiveScene!.Objects);
    }
}
