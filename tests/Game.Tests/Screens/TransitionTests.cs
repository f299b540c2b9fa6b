/*
 * Drives the whole game through the change from one level to the next while a server withholds the
 * archive that the next level needs. The constructor strikes that archive from the package list
 * and publishes its bytes behind a gate, so a level change has to wait for the network until
 * _released is set. PressPlay or the test itself starts the game, Leap and Tap move it on, and
 * Offered and Story show what the screen offers and which events it has sent. Panel, Offered and
 * Tap work while a Switch is in the scene.
 */
using Purrloom.Device;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Screens;

/// <summary>The package lacks the second level's picture, and the server holds it back until it is released.</summary>
public sealed class TransitionTests : IDisposable
{
    private readonly Publisher _server = new();
    /// <summary>
    /// Once set, the gate stays open, so later requests for the archive are answered without
    /// waiting.
    /// </summary>
    private readonly ManualResetEventSlim _released = new();
    private readonly Installation _game;
    private GameRun _run = null!;

    public TransitionTests()
    {
        _game = new Installation(server: _server.Url).WithScreens().WithRealContent().AfterTheTutorial();
        // Single throws unless exactly one archive matches. The file stays on disk and supplies
        // the bytes the server publishes, while the list names "none" in its place.
        var archive = new FileInfo(Directory.GetFiles(_game.Content["package/ab/Android"], "town_2_*").Single());
        var list = _game.Content["package/ab/Android/local_ab_list.txt"];
        File.WriteAllText(list, File.ReadAllText(list).Replace(archive.Name, "none"));
        _server.PublishArchive(archive.Name, new ServerReply(File.ReadAllBytes(archive.FullName)));
        // Requests for other names skip the wait, because && stops at the first comparison. The
        // minute caps the wait, so a test that never opens the gate still gets an answer in the
        // end.
        _server.BeforeAnswering = name => _ = name == archive.Name && _released.Wait(TimeSpan.FromMinutes(1));
    }

    private static Switch Panel => Scene.Find<Switch>()!;

    /// <summary>
    /// Play is left out, so an empty result means neither Home nor Retry responds. Except also
    /// drops repeated names and keeps the order of the subtree.
    /// </summary>
    private static string[] Offered =>
        [.. Panel.SceneObject.GetAllInSubtree<Button>().Where(button => button.Responds).Select(NameOf).Except(["Play"])];

    private IEnumerable<string> Story => _run.Events.Where(name => name.StartsWith("con"));

    public void Dispose()
    {
        // The gate opens first, so that a request still waiting in the server can finish, and it
        // is disposed last because the server's callback uses it.
        _released.Set();
        _game.Dispose();
        _server.Dispose();
        _released.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slow_download_offers_the_way_home_and_then_a_retry_which_finds_the_archive_stored(bool afterWin)
    {
        PressPlay(afterWin);
        // Nothing is offered after about 5 seconds and Home after about 7, so the button must
        // appear between the two.
        Leap(5);
        Assert.Empty(Offered);
        Leap(2);
        Assert.Equal(["Home"], Offered);

        // The screen counts game time, and the request's own time-out does not.
        Clock.Scale = 20;
        _run.LeapUntil(() => Offered.Contains("Retry"), frameSeconds: 0.02);
        Clock.Scale = 1;
        _released.Set();
        // The archive still arrives after the screen has given up. Its arrival alone must not
        // enter the level, so two seconds later both buttons are still there.
        _run.AdvanceUntil(() => _run.Archives.HasAssetBundleByLevelUniqueId("102"));
        _run.Advance(2);
        Assert.Equal(["Home", "Retry"], Offered);
        AssertFailure("timeout");

        Tap("Retry");
        _run.AdvanceUntil(() => Scene.Find<Switch>() is null);
        Assert.Equal(["contentLoad", "connect_pv", "connect_retry"], Story);
        Assert.IsType<LevelUI>(GameRuntime.Instance.UIManager.Top);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_home_abandons_the_wait(bool afterWin)
    {
        PressPlay(afterWin);
        Leap(7);

        Tap("Home");
        // The download completes after the player has left, which shows that a late archive no
        // longer opens the level.
        _released.Set();
        _run.AdvanceUntil(() => _run.Archives.HasAssetBundleByLevelUniqueId("102"));
        _run.Advance(2);

        Assert.IsType<MainUI>(GameRuntime.Instance.UIManager.Top);
        Assert.Null(Scene.Find<LevelUI>());
        Assert.Equal(["contentLoad", "connect_back_to_home"], Story);
    }

    [Fact]
    public void Once_the_level_has_been_asked_for_it_is_too_late_to_go_home()
    {
        PressPlay(afterWin: false);
        Leap(7);

        _released.Set();
        // Waiting stops as soon as the level's screen exists, while the Switch is still in the
        // scene for Offered to search.
        _run.AdvanceUntil(() => Scene.Find<LevelUI>() is not null);

        Assert.Empty(Offered);
    }

    [Fact]
    public void Without_a_network_the_tip_says_so()
    {
        _game.Settings = _game.Settings with { Network = NetworkSetting.Offline };

        PressPlay(afterWin: false);
        _run.LeapUntil(() => Offered.Contains("Retry"));

        AssertFailure("nonet");
        Assert.Contains(Scene.FindAll<Label>(), label => label.IsLive && label.Text.StartsWith("No Connection"));
    }

    [Fact]
    public void A_level_that_is_complete_before_the_request_returns_still_closes_the_win_screen()
    {
        _released.Set();
        _run = _game.Start();
        GameRuntime.Instance.UIManager.CloseUIByType(typeof(MainUI));
        GameRuntime.Instance.UIManager.OpenUI<WinUI>();
        // The listener reports completion while the request for the level is still being handled,
        // so the win screen has to cope with an answer that comes before its own call returns.
        MessageCenter.AddMessageListener<LevelEvents.EnterNextLevelEvent>(_ =>
            MessageCenter.DispatchMessage(LevelEvents.LoadLevelCompleteEvent.Create()));
        _run.Advance(2);

        Tap("Play");
        _run.Advance(2);

        Assert.Null(Scene.Find<WinUI>());
    }

    [Fact]
    public void Play_during_the_opening_still_shows_the_picture_while_the_level_is_fetched()
    {
        _run = _game.Launch();
        _run.LeapUntil(() => Scene.Find<Switch>() is not null, frameSeconds: 0.02);
        _run.Pass(1);
        _run.Step();

        ((IPressTarget)Panel.PlayButtonRect.Get<Button>()!).OnPointerClick(new PointerEvent());
        Leap(2);

        Assert.Equal(["contentLoad"], Story);
        // Opacity is inherited, so the picture is visible only if its ancestors are opaque too. An
        // object without a group counts as 1.
        for (var shown = Scene.Find<TitlePicture>()!.SceneObject; shown is not null; shown = shown.Parent)
            Assert.Equal(1, shown.Get<UiGroup>()?.Alpha ?? 1);
    }

    private static string NameOf(Button button) => button.SceneObject.Name;

    /// <summary>
    /// Ends just after Play has been tapped, with the withheld level next. Without afterWin one
    /// level is passed directly. With it, the first level is played offline and won by a debug
    /// message, and the tap falls on the win screen.
    /// </summary>
    private void PressPlay(bool afterWin)
    {
        // After a win, the archive is asked for then, as it would be after a start that had no network: a start that
        // fetched the upcoming archives would have begun the request as long before as the first level took to load.
        _run = _game.Launch();
        _run.IsOffline = afterWin;
        _run.LeapUntil(() => _run.HasStarted, frameSeconds: 0.02);
        Leap(1.5);
        if (afterWin)
        {
            Tap("Play");
            _run.LeapUntil(() => _run.Events.Contains("game_new_start"), frameSeconds: 0.02);
            _run.IsOffline = false;
            MessageCenter.DispatchMessage(LevelEvents.WinForDebug.Create());
            Leap(4);
        }
        else
        {
            _run.Pass(1);
        }

        Tap("Play");
    }

    /// <summary>
    /// Finds the button by name whether it responds or not, and throws if the name is missing or
    /// occurs twice. Time passes between press and release so that the game sees them in different
    /// frames.
    /// </summary>
    private void Tap(string name)
    {
        var place = Panel.SceneObject.GetAllInSubtree<Button>().Single(button => NameOf(button) == name).SceneObject.Position;
        Input.Press(place);
        Leap(0.05);
        Input.Release(place);
        Leap(0.05);
    }

    /// <summary>
    /// Counts game time, so Clock.Scale affects it, and may overshoot the end by part of a frame.
    /// </summary>
    private void Leap(double seconds)
    {
        var end = Clock.Time + seconds;
        _run.LeapUntil(() => Clock.Time >= end, frameSeconds: 0.05);
    }

    /// <summary>
    /// Requires exactly one connect_pv call, so a failure that is reported twice fails here as
    /// well.
    /// </summary>
    private void AssertFailure(string errorType)
    {
        var args = Assert.Single(_run.Calls("firebase"), line => (string?)line["name"] == "connect_pv")["args"]!;
        Assert.Equal((errorType, 1), ((string)args["errorType"]!, (int)args["count"]!));
    }
}
