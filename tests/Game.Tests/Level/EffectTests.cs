/*
 * Checks that the burst's callback comes after about a second and just once, and that its object
 * is gone by then, whether the burst ran to its end or the object was destroyed right after Play.
 */
using Purrloom.Engine;
using Purrloom.Game.Level.Effects;

namespace Purrloom.Game.Tests.Level;

public sealed class EffectTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_calls_back_after_its_second_even_when_a_reset_destroyed_it_first(bool destroyedFirst)
    {
        var element = new SceneObject("burst");
        var burst = element.Add<FindCatParticle>();
        burst.particle = element.Add<Particles>();
        var calls = 0;

        var playing = burst.Play(() => calls++);
        if (destroyedFirst)
            element.Destroy();
        // Stops just short of the second, to catch a callback that destruction sets off early.
        _host.Advance(0.9);
        Assert.Equal(0, calls);

        _host.Await(playing);
        _host.Step();
        Assert.Equal((1, false), (calls, element.Exists));
        Assert.Empty(_host.Errors);
    }
}
