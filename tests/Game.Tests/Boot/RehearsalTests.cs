using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Support;

namespace Purrloom.Game.Tests.Boot;

public sealed class RehearsalTests
{
    [Fact]
    public void A_rehearsal_wakes_nothing_and_leaves_nothing_behind()
    {
        using var host = new TestHost();
        var layer = new SceneObject("Layer");
        List<string> calls = [];
        var screen = new Template(() => new SceneObject("Screen").With(new Waking { Calls = calls }));

        var rehearsal = Rehearsal.Rehearse(layer, stand =>
        {
            screen.Instantiate(stand);
            return () => calls.Add($"put back with {stand.Children.Count} on the stand");
        });
        host.Step(2);

        Assert.True(rehearsal.IsCompletedSuccessfully);
        Assert.Equal(["put back with 1 on the stand"], calls);
        Assert.Empty(layer.Children);
        Assert.Null(Scene.Find<Waking>());
    }

    private sealed class Waking : Component
    {
        public List<string> Calls { get; init; } = [];

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnStart() => Calls.Add("started");
    }
}
