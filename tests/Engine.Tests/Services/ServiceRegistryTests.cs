/*
 * Checks that ServiceRegistry holds one service per type: GetOrAdd runs its factory only while
 * none is held, and Set replaces the one there.
 */
namespace Wordspan.Engine.Tests.Services;

public sealed class ServiceRegistryTests
{
    sealed class Clipboard(string name)
    {
        public string Name => name;
    }

    [Fact]
    public void Get_or_add_keeps_the_service_set_up_else_makes_one_once()
    {
        var services = new ServiceRegistry();
        var made = 0;
        Clipboard Make() => new($"made {++made}");

        var first = services.GetOrAdd(Make);
        Assert.Same(first, services.GetOrAdd(Make));
        Assert.Same(first, services.Get<Clipboard>());
        // The number of factory runs, so that a service made and thrown away would show too.
        Assert.Equal(1, made);

        var host = new Clipboard("the host's");
        services.Set(host);
        Assert.Same(host, services.GetOrAdd(Make));
        Assert.Equal(1, made);
    }
}
