/*
 * Shows a fullscreen page with a breathing cat and reports to its opener through the events
 * Clicked, RewardEarned and Closed. The constructor builds the page and adds the component to it;
 * from then on OnUpdate moves the picture and, on a rewarded page, runs the count-down. The cross
 * and the continue button both end in Close. Closing a rewarded page before the count-down is over
 * raises Closed without RewardEarned.
 */
using System.Numerics;
using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Device.Local.Ads;

/// <summary>
/// A napping cat where a phone would show a fullscreen ad. It can be closed at any time; a rewarded one gives its
/// reward only after a short count-down.
/// </summary>
internal sealed class PlaceholderPage : Component
{
    private const int Order = 10;
    private const float RewardSeconds = 4;
    private const float BarWidth = 720;
    private const float BarHeight = 44;

    private readonly float _openedAt = Clock.UnscaledTime;
    private readonly SceneObject _cat = Picture("Cat", PlaceholderArt.NappingCat).Pivoted(Anchor.Bottom).At(0, -150);
    private readonly SceneObject[] _snores = [.. Enumerable.Range(0, 3).Select(_ => Line("z", 120, 96, Theme.Brown))];
    private readonly SceneObject _bar = Bar("Fill", Theme.Orange).Pivoted(Anchor.Left).At(Anchor.Left);
    private readonly SceneObject _secondsLeft = Line("", BarWidth).At(0, 50);
    private readonly SceneObject _countdown;
    private readonly SceneObject _continue;
    private bool _isClosed;

    private PlaceholderPage(bool rewarded)
    {
        _countdown = Node("Countdown", _secondsLeft, Bar("Track", Theme.Sand).At(0, -40).Holding(_bar));
        // Both the count-down and this button are built for either sort of page, and just one of
        // them is active at a time.
        _continue = TextButton(rewarded ? "Collect reward" : "Continue", Close).Named("Continue");
        (_countdown.Active, _continue.Active) = (rewarded, !rewarded);

        SystemPage(rewarded ? "RewardedAd" : "InterstitialAd", Order,
            Backdrop(Theme.Paper),
            Line(rewarded ? "Placeholder rewarded ad" : "Placeholder ad", 700, Theme.SmallSize, Theme.Brown)
                .At(Anchor.Top, 0, -150),
            Pill("CloseAd", 140, 140, isPrimary: false).At(Anchor.TopRight, -130, -150)
                .With(new Button { OnClick = Close })
                .Holding(Picture("Cross", PlaceholderArt.Cross).At(0, 6)),
            Vignette().At(0, 330),
            Line(rewarded ? "Mind the cat a moment" : "Time for a catnap", 1080, Theme.TitleSize).At(0, -330),
            Paragraph("On a phone, an advertisement would play here.", 900).At(0, -510),
            Node("Actions", _countdown, _continue).At(0, -820))
            .Add(this);
    }

    public event Action? Clicked;

    public event Action? RewardEarned;

    public event Action? Closed;

    public static PlaceholderPage Open(bool rewarded) =>
        new Template(() => new PlaceholderPage(rewarded).SceneObject).Instantiate<PlaceholderPage>();

    protected override void OnUpdate()
    {
        var seconds = Clock.UnscaledTime - _openedAt;
        Sleep(seconds);
        // The page still exists while it fades away, so without the second check a reward could be
        // earned after closing.
        if (_countdown.Active && !_isClosed)
            CountDown(seconds);
    }

    private static SceneObject Bar(string name, Color color) =>
        Node(name).Sized(BarWidth, BarHeight).With(new Shape { Color = color, Radius = BarHeight });

    private SceneObject Vignette() => Node("Picture",
            Node("Sun").Sized(940, 940).With(new Shape { Color = Theme.Sand, Radius = 470 }),
            Picture("Cushion", PlaceholderArt.Cushion).At(0, -160),
            _cat,
            Node("Snores", _snores))
        .Sized(940, 940)
        .With(new Button { OnClick = () => Clicked?.Invoke() });

    private void Sleep(float seconds)
    {
        // The height swings between 0.982 and 1.018 about every 2.9 seconds (2π / 2.2). The cat's
        // pivot is at its bottom edge, so it stays put on the cushion.
        _cat.LocalScale = new Vector2(1, 1 + (0.018f * MathF.Sin(seconds * 2.2f)));
        foreach (var (index, snore) in _snores.Index())
        {
            // Runs from 0 to 1 in 3.6 seconds and starts over. The three letters are a third
            // apart: at the start they stand at 0, 0.33 and 0.67.
            var rise = ((seconds / 3.6f) + ((float)index / _snores.Length)) % 1;
            snore.At(-110 + (150 * rise), 220 + (200 * rise)).Scaled(0.5f + (0.6f * rise));
            // The sine is zero at both ends of the rise, which hides the jump back to the start.
            snore.Get<Label>()!.Color = Theme.Brown.WithAlpha(MathF.Sin(rise * MathF.PI));
        }
    }

    private void CountDown(float seconds)
    {
        if (seconds < RewardSeconds)
        {
            // Starts at the bar's height rather than at zero, so the rounded fill begins as a dot.
            // After 2 of the 4 seconds it is 44 + 676 / 2 = 382 wide.
            _bar.Sized(float.Lerp(BarHeight, BarWidth, seconds / RewardSeconds), BarHeight);
            // Rounded up, so 0.5 seconds in it reads 4, and it does not show 0 before the reward
            // comes.
            _secondsLeft.Get<Label>()!.Text = $"Reward in {(int)MathF.Ceiling(RewardSeconds - seconds)}";
            return;
        }

        (_countdown.Active, _continue.Active) = (false, true);
        _continue.Scaled(0.7f).TweenScale(1, 0.3f).Eased(Ease.OutBack);
        // Raised once per page, because the count-down has just been made inactive and OnUpdate no
        // longer comes here.
        RewardEarned?.Invoke();
    }

    private void Close()
    {
        if (_isClosed)
            return;

        // Set before Closed is raised, so that a second press during the fade, or a handler that
        // leads back here, does nothing.
        _isClosed = true;
        SceneObject.FadeAway();
        Closed?.Invoke();
    }
}
