/*
 * Checks that a ServiceRegistry keeps one service per type, that TryAdd refuses a second one, and
 * that separate registries share nothing.
 */
using Dravik.Engine.Hosting;

namespace Dravik.Engine.Tests.Hosting;

public sealed class ServiceRegistryTests
{
    private sealed class Manager;

    [Fact]
    public void The_first_registration_keeps_its_place_and_only_it_can_take_itself_out()
    {
        var registry = new ServiceRegistry();
        var first = new Manager();
        var second = new Manager();

        Assert.True(registry.TryAdd(first));
        Assert.False(registry.TryAdd(second));
        Assert.Same(first, registry.Get<Manager>());

        // Removal goes by instance, not by type: a refused duplicate that cleans up after itself
        // must not take out the service in use.
        Assert.False(registry.Remove(second));
        Assert.Same(first, registry.Get<Manager>());
        Assert.True(registry.Remove(first));
        Assert.Null(registry.Get<Manager>());
    }

    [Fact]
    public void Two_registries_never_see_each_others_services()
    {
        var a = new ServiceRegistry();
        var b = new ServiceRegistry();
        a.Set(new Manager());
        Assert.Null(b.Get<Manager>());
    }
}
