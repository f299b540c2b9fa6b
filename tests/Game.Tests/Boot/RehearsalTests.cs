/*
 * Checks that building screens ahead of use has no visible effect. One test rehearses a probe
 * component on a bare layer and reads the life-cycle calls it logs; the other starts the game and
 * looks for events or objects that rehearsed screens might have left.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;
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

        var rehearsal = Rehearsal.Rehearse(layer, [(stand =>
        {
            screen.Instantiate(stand);
            return () => calls.Add($"put back with {stand.Children.Count} on the stand");
        }, true)]);
        host.Step(3);

        Assert.True(rehearsal.IsCompletedSuccessfully);
        // The probe shares this list, so a single entry proves that it was never created, enabled
        // or started. The count of 1 shows that the step's undo action runs while the screen is
        // still on the stand.
        Assert.Equal(["put back with 1 on the stand"], calls);
        Assert.Empty(layer.Children);
        Assert.Null(Scene.Find<Waking>());
    }

    [Fact]
    public void The_first_screens_are_rehearsed_without_a_report_or_a_trace()
    {
        using var game = new Installation().WithScreens().AfterTheTutorial();
        var run = game.Start();
        run.Advance(1);

        Assert.IsType<MainUI>(GameRuntime.Instance.UIManager.Top);
        // Opening these screens for a player would send such events, so a rehearsal must keep them
        // quiet.
        Assert.DoesNotContain(run.Events, name => name.StartsWith("settings_") || name.StartsWith("language_"));
        Assert.Empty(Scene.FindAll<LanguageItem>());
        Assert.Null(Scene.Find<SettingsUI>());
    }

    private sealed class Waking : Component
    {
        public List<string> Calls { get; init; } = [];

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnStart() => Calls.Add("started");
    }
}
