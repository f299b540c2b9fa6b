using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Feedback;
using Purrloom.Game.Visuals;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Screens;

/// <summary>
/// The panel that the home and win screens share: the chapter picture, the buttons that lead into a level, and what
/// shows while that level is fetched. Its screen drives it; it decides nothing itself.
/// </summary>
internal sealed partial class Switch : Component
{
    public const string ChapterPath = "Chapter/Cat_Layer";

    private const string OpenClip = "Switch_Open";
    private const string EnterLevelClip = "Switch_Close_1";
    private const string ShowLevelClip = "Switch_Close_2";
    private const string TipClip = "Downloading_Common";
    private const string DotsClip = "VFX_Loading_1";

    private AnimatorPlayer animatorPlayer = null!;
    private UiGroup baseGroup = null!;
    private UiGroup bgGroup = null!;
    private SceneObject rectBgBottom = null!;
    private SceneObject rectButtonPlay = null!;
    private SceneObject? buttonPlaySweepEffect;
    private SceneObject rectButtonRetry = null!;
    private SceneObject rectButtonHome = null!;
    private AnimatorPlayer downloadingAnimatorPlayer = null!;
    private AnimatorPlayer downloadingDotAnimatorPlayer = null!;
    private AnimatorPlayer downloadFailAnimatorPlayer = null!;
    private AnimatorPlayer downloadNoNetAnimatorPlayer = null!;
    private Label tmpButtonPlay = null!;
    private SceneObject chapterRoot = null!;

    /// <summary>The panel stands behind a win, and the picture makes room for that.</summary>
    private bool celebrates;

    /// <summary>None until the picture is placed.</summary>
    public AnimatorPlayer? ChapterAnimatorPlayer { get; private set; }

    public SceneObject PlayButtonRect => rectButtonPlay;

    public CommonButtonAnimatorPlayer PlayButtonAnimatorPlayer { get; private set; } = null!;

    public bool EnableInteractable
    {
        get => baseGroup.Interactable;
        set => baseGroup.Interactable = value;
    }

    /// <summary>A picture that was made in advance, and that no panel has taken yet.</summary>
    private static ref SceneObject? ChapterObject => ref PerProcess.Get<Prepared>().Picture;

    /// <summary>Makes the picture for the next panel that starts.</summary>
    public static async Task PreloadChapterLayer()
    {
        await Frames.Next();
        if (Templates.Load(ChapterPath) is not { } template)
            return;

        DropPreparedPicture();
        ChapterObject = template.Instantiate(GameRuntime.Instance.UIManager.GetLayerRoot(EDialogLayer.LayerNormal)).Hidden();
    }

    /// <summary>
    /// Makes the picture ahead for the screen after a level, unless it is made already: built as that screen opens,
    /// it would lengthen the win's first frame.
    /// </summary>
    public static Task PrepareChapterLayer() => ChapterObject is null ? PreloadChapterLayer() : Task.CompletedTask;

    /// <summary>
    /// Puts the prepared picture where this panel shows it, still hidden, so that it can be rehearsed at its true size.
    /// Answers what puts it back.
    /// </summary>
    public Action LendPreparedPicture()
    {
        if (ChapterObject is not { Parent: var home } picture)
            return () => { };

        picture.SetParent(chapterRoot, keepWorldPlacement: false);
        picture.Scaled(1).Turned(0).At(0, 0).Active = true;
        return () =>
        {
            picture.Active = false;
            picture.SetParent(home, keepWorldPlacement: false);
        };
    }

    public void LoadChapter()
    {
        var picture = ChapterObject ?? Templates.Load(ChapterPath)?.Instantiate(chapterRoot);
        ChapterObject = null;
        if (picture is null)
            return;

        picture.SetParent(chapterRoot, keepWorldPlacement: false);
        picture.Scaled(1).Turned(0).At(0, 0).Active = true;
        if (celebrates)
            picture.Get<TitlePicture>()?.Celebrate();
        ChapterAnimatorPlayer = picture.Get<AnimatorPlayer>();
        ChapterAnimatorPlayer?.PlayAnimation(TitlePicture.OpenClip);
    }

    public void PlayShowAnimation(Action? onComplete = null)
    {
        animatorPlayer.PlayAnimation(OpenClip, onComplete);
        ChapterAnimatorPlayer?.PlayAnimation(TitlePicture.OpenClip);
    }

    public void PlayEnterLevelAnimation(Action? onComplete)
    {
        AudioManager.Play("GeneralEnterGame");
        animatorPlayer.PlayAnimation(EnterLevelClip, LockUntil(onComplete));
    }

    public void PlayShowLevelAnimation(Action? onComplete)
    {
        ChapterAnimatorPlayer?.PlayAnimation(TitlePicture.CloseClip);
        animatorPlayer.PlayAnimation(ShowLevelClip, LockUntil(onComplete));
    }

    public void PlaySwitchInAnimation(Action? onComplete) => TweenUtils.ChangeRectSize(
        rectBgBottom, new Vector2(rectBgBottom.SizeDelta.X, ScreenUtility.ScreenHeight + 300), 0.5f, LockUntil(onComplete));

    public void PlaySwitchOutAnimation(Action? onComplete) => TweenUtils.CanvasGroupAlpha(bgGroup, 0, 0.5f, LockUntil(onComplete));

    protected override void OnCreated()
    {
        HideAllButtons();
        HideDownloadingTips();
        EnableInteractable = true;
        animatorPlayer.PlayEmptyAnimation();
    }

    protected override void OnStart() => LoadChapter();

    protected override void OnDestroyed() => DropPreparedPicture();

    private static void DropPreparedPicture()
    {
        ChapterObject?.Destroy();
        ChapterObject = null;
    }

    /// <summary>Ignores presses from now until the answered completion is called.</summary>
    private Action LockUntil(Action? onComplete)
    {
        EnableInteractable = false;
        return () =>
        {
            EnableInteractable = true;
            onComplete?.Invoke();
        };
    }

    private sealed class Prepared
    {
        public SceneObject? Picture;
    }
}
