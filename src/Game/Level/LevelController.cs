using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Boot;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level.Gestures;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Game.Tables;

namespace Purrloom.Game.Level;

/// <summary>
/// Runs the level screen, one attempt at a time: it loads the picture, judges the taps, gives hints, teaches the game
/// and ends in a win or a loss. Each of these has a file of its own; this one holds what they share.
/// </summary>
internal sealed partial class LevelController : Component
{
    public const int FullHearts = 5;

    /// <summary>Carries the picture, and is what the player drags and zooms.</summary>
    public SceneObject levelRoot = null!;

    public ClickObserver clickObserver = null!;
    public DraggableObject draggableObject = null!;
    public PinchZoomObject pinchZoomObject = null!;
    public ConstraintXYObject constraintXYObject = null!;

    /// <summary>The size to which every picture is scaled.</summary>
    public Vector2 originSize = new(4096);

    /// <summary>The picture's cats from the last child to the first. Saved progress knows them by this index.</summary>
    private readonly List<SceneObject> allCats = [];

    /// <summary>The cats that count: all but those which the level's row hides.</summary>
    private readonly List<SceneObject> allVisibleCats = [];

    private readonly List<Vector2> allVisibleCatsLocalPos = [];
    private readonly List<SceneObject> allVisibleNormalCats = [];
    private readonly List<SceneObject> allVisibleSecretCats = [];
    private readonly List<SceneObject> foundLevelCats = [];
    private readonly List<QorvEvent2DispatcherBase> _subscriptions = [];

    private bool gameStart;
    private bool canOperate;
    private int leftHeart = FullHearts;
    private SceneObject? levelBackground;
    private LevelConfig? _levelConfig;
    private LevelInitInfo? _levelInitInfo;

    /// <summary>Ends with the attempt, so that nothing which waited goes on to act on another level.</summary>
    private CancellationTokenSource _attempt = new();

    /// <summary>Whether the player may tap, drag and zoom. Setting it switches all three.</summary>
    public bool CanOperate
    {
        get => canOperate;
        set => canOperate = clickObserver.CanOperate = draggableObject.CanOperate = pinchZoomObject.CanOperate = value;
    }

    public Camera MainCamera { get; } = Camera.Main;

    public SceneObject? CatRectParent => levelBackground;

    public IReadOnlyList<SceneObject> AllCats => allCats;

    public int AllNotFoundCatCount => allVisibleCats.Count - foundLevelCats.Count;

    public float CatFoundProgress => allVisibleCats.Count == 0 ? 0 : (float)foundLevelCats.Count / allVisibleCats.Count;

    private static UserProfile Player => UserProfile.Get();

    private static GameConfigManager Tables => GameRuntime.Instance.GameConfigManager;

    private static UIManager Manager => GameRuntime.Instance.UIManager;

    private static bool IsOnFirstLevel => Player.PassedLevelCount <= 0;

    private static bool NeedShowBanner => Player.PassedLevelCount > 0;

    /// <summary>Cool-downs, combos and the hint button's patience run on real time.</summary>
    private static float Now => Clock.RealTime;

    private CancellationToken Attempt => _attempt.Token;

    public bool IsFound(SceneObject cat) => foundLevelCats.Contains(cat);

    protected override void OnCreated()
    {
        CanOperate = false;
        constraintXYObject.triggerConstraintXEvent += OnTriggerConstraintX;
        constraintXYObject.triggerConstraintYEvent += OnTriggerConstraintY;
        clickObserver.OnClickEvent += OnLevelObjectClick;

        HideInterface();
        heartAnimatorPlayer.PlayEmptyAnimation();
        victoryAnimatorPlayer.SceneObject.Active = false;
        HideCombo();
        ResetGuide();
        _propButtonHighlightCD = Tables.GetPropButtonHighlightCD();
    }

    protected override void OnStart()
    {
        if (Player.UserFoCdnVersion == 0)
        {
            Player.UserFoCdnVersion = Res.UsingResVersion;
            UserProfile.Save();
        }

        _rectBannerOriginSize = rectAnBanner.SizeDelta;
        _bottomLeftOriginAnchoredPos = rectAnBanner.AnchoredPosition;
        _from = "home";
        CheckIfShowAdBanner();
        Adapt();
        ListenToBus();
        EnterNextLevel();
    }

    protected override void OnUpdate()
    {
        // What counts as a steady hand follows the size of the window.
        clickObserver.threshold = Input.TapTolerance;
        if (!gameStart)
            return;

        if (IsHintButtonDueForHighlight())
            HighlightHintButton();
        _passedTime += Clock.Delta;
    }

    protected override void OnDestroyed()
    {
        _attempt.Cancel();
        constraintXYObject.triggerConstraintXEvent -= OnTriggerConstraintX;
        constraintXYObject.triggerConstraintYEvent -= OnTriggerConstraintY;
        _subscriptions.ForEach(subscription => MessageCenter.RemoveMessageListener(subscription));
        ReleaseCurrentAssetBundle();
        ReleaseAssetBundle(ref preLevelassetBundle);
        MediationUtils.HideBanner();
    }

    private static void GoHome()
    {
        Manager.CloseUIByType(typeof(LevelUI), null);
        Open<MainUI>();
    }

    private static void Open<T>(LevelResult? result = null)
        where T : BaseUI => Manager.OpenUI<T>(param: result);

    private void ListenToBus()
    {
        On<LevelEvents.EnterLevelEvent>(request => EnterLevel(request.levelUniqueId));
        On<LevelEvents.EnterPreLevelEvent>(_ => EnterPreLevel());
        On<LevelEvents.EnterNextLevelEvent>(_ =>
        {
            _from = "next";
            EnterNextLevel();
        });
        On<LevelEvents.EnterHomeEvent>(_ => GoHome());
        On<LevelEvents.RestartEvent>(_ => Restart());
        On<LevelEvents.ReviveEvent>(_ => Revive());
        On<LevelEvents.RefreshMagnifierCount>(_ => UpdateLeftMagnifierCount());
        On<LevelEvents.FindOneCatForDebug>(_ => FindOneCatForDebug());
        On<LevelEvents.WinForDebug>(_ => WinForDebug());
        On<LevelEvents.JumpLevelDebug>(request => JumpLevelsForDebug(request.jumpCount));
        On<UIEvents.UIOpenEvent>(_ => AllowZoomWhileOnTop());
        On<UIEvents.UICloseEvent>(_ => AllowZoomWhileOnTop());

        void On<T>(Action<T> handler)
            where T : BaseEvent<T>, new() => _subscriptions.Add(MessageCenter.AddMessageListener(handler));
    }

    /// <summary>A dialog stops taps and drags by being in the way, but a pinch is read from the raw touches.</summary>
    private void AllowZoomWhileOnTop()
    {
        if (gameStart)
            pinchZoomObject.CanOperate = Manager.IsTopInLayer(typeof(LevelUI));
    }
}
