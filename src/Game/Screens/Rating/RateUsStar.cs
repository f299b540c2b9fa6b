/*
 * Draws one star as an empty outline with a lit star over it, and reports presses and slides to
 * its owner. It does not light itself: RateUsUI gets the callback, works out the count and calls
 * PlayShowAnimation or PlayHideAnimation on the stars. A request number shared by those two lets a
 * later request cancel one that is still waiting.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using Purrloom.Game.Extensions;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>One star of the rating, which is chosen by pressing it or by sliding onto it.</summary>
internal sealed class RateUsStar : Component, IPressTarget, IEnterTarget
{
    public AnimatorPlayer animatorPlayer = null!;
    public Image star = null!;
    public Action<RateUsStar>? onSelectedCallBack;

    private const string LightUp = "StarBg_Open";
    private const string GoOut = "StarBg_Close";

    /// <summary>Rises with every request, so that a star which is waiting to light up knows when it is out of date.</summary>
    private int _playAnimationId;

    public bool IsShowing { get; private set; }

    public static RateUsStar Build(int number)
    {
        // The lit star starts at scale 0, which matches IsShowing being false.
        var lit = Icon(Icons.Star, 176).Scaled(0);
        var element = Node($"Star{number}", Icon(Icons.StarEmpty, 164), lit).Sized(176, 220).With(new HitArea());
        var animator = element.Add<Animator>();
        animator.Clip(LightUp, 0.35f)
            .Scale(lit, (0, 0.3f), (0.16f, 1.25f, Ease.OutQuad), (0.35f, 1))
            .Rotation(lit, (0, 40), (0.35f, 0, Ease.OutBack));
        animator.Clip(GoOut, 0.18f).Scale(lit, (0, 1), (0.18f, 0, Ease.InQuad));
        return element.Add(new RateUsStar { animatorPlayer = element.Add<AnimatorPlayer>(), star = lit.Get<Image>()! });
    }

    public void PlayShowAnimation(float delay)
    {
        // If this request is number 3 and another comes during the delay, the field moves on to 4
        // and Show does nothing when its time is up.
        var id = ++_playAnimationId;
        void Show()
        {
            // A star that is already lit is left alone, so sliding along the row does not replay
            // its animation.
            if (id != _playAnimationId || IsShowing)
                return;

            IsShowing = true;
            animatorPlayer.PlayAnimation(LightUp);
        }

        if (delay > 0)
            this.Delay(delay, Show);
        else
            Show();
    }

    public void PlayHideAnimation()
    {
        // The number rises even for a star that is not lit, since it may be waiting to light up.
        _playAnimationId++;
        if (!IsShowing)
            return;

        IsShowing = false;
        animatorPlayer.PlayAnimation(GoOut);
    }

    public void SetStarState(bool isShown) => star.SceneObject.Active = isShown;

    public void OnPointerDown(PointerEvent pointer) => onSelectedCallBack?.Invoke(this);

    public void OnPointerEnter(PointerEvent pointer) => onSelectedCallBack?.Invoke(this);
}
