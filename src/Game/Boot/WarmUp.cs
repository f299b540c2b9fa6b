using System.Numerics;
using Kalder.Analysis;
using Kalder.Analysis.Module;
using Kalder.Extension.Tag;
using Languages.Library;
using NimbraMediation.Aider;
using NimbraMediation.Api;
using NimbraMediation.Api.Loader;
using Purrloom.Audio;
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Level.Effects;
using Purrloom.Game.Level.Gestures;
using Purrloom.Game.Level.Look;
using Purrloom.Game.LevelArchives;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Game.Tracking;
using Vuvizivavu.Archive;
using static Purrloom.Game.Boot.WarmedType;
using static Purrloom.Game.Boot.Warming;
using static Purrloom.Game.Screens.LanguageUtil;

namespace Purrloom.Game.Boot;

/// <summary>
/// What the game compiles and makes ahead of its first use, in the order that it does so, under the loading screen and
/// on a worker: each line says what and why. The precompiled assemblies leave out the framework's generic code over
/// our own types, and the frame that first runs such code pays for compiling it: the level's drawings and loading, the
/// first screens, and what starts as the home screen first shows. The libraries know nothing of this list; where it
/// needs their internal types, it names them by their full names, and where it must run code over them, it calls their
/// <c>RunOnSamples</c>.
/// </summary>
/// <remarks>
/// The graphics driver's programs are the other half of the warm-up, for a driver compiles one in the draw call that
/// first needs it, and its cache of them is empty after an install. They are compiled by drawing ahead on the
/// worker's device (<see cref="Stage.DrawAhead"/>) what the player meets, as far as the worker gets in the few frames
/// that each is waited for: <see cref="Rehearsal.LevelArt"/> and <see cref="Rehearsal.FirstScreens"/> under the loading
/// screen, the level's interface as the first picture loads, each picture behind the curtain, and the placeholder
/// banner before it shows.
/// </remarks>
internal static class WarmUp
{
    // The libraries' own types, which the game cannot name but by their full names, and those that only running code
    // gives. These come before the list, which reads them as it is made.
    private static readonly WarmedType
        Particle = Inside(typeof(Particles), "Purrloom.Engine.Particles+Particle"),
        DatabaseHandler = Inside(typeof(ZephylMediation), "NimbraMediation.Core.Database.DatabaseHandler"),
        PlatformMedium = Inside(typeof(ZephylMediation), "NimbraMediation.Core.Engine.PlatformMedium"),
        DataAction = Inside(typeof(PreferenceArchive), "Vuvizivavu.Archive.DataAction"),
        Values =
            Constructed(typeof(Dictionary<,>), typeof(string), Inside(typeof(PreferenceArchive), "Vuvizivavu.Archive.Value")),
        EcpmRecord = Inside(typeof(TagEventExtension), "Kalder.Extension.Tag.EcpmRecord"),
        FacesComparer = Of("the default comparer of a coat and mood", () => EqualityComparer<(Coat, Mood)>.Default.GetType());

    private static readonly WarmedType[] AdStrategies =
    [
        Inside(typeof(ZephylMediation), "NimbraMediation.Core.Logic.BaseLogic"),
        Inside(typeof(ZephylMediation), "NimbraMediation.Core.Engine.Request.Group.BaseRequestGroup"),
        Inside(typeof(ZephylMediation), "NimbraMediation.Core.Engine.Request.Group.Impl.SerialRequestGroup"),
    ];

    public static IReadOnlyList<Warming> Entries { get; } =
    [
        Statics("the level's art, whose tables the first level reads", typeof(LevelArt)),
        Statics("the level's controller, whose tables its screen reads as it wakes", typeof(LevelController)),
        Code("the workers that rasterise a picture, started before the first picture needs them", Work.PrepareBehind),
        Code("loading and rasterising a picture, which the workers would compile as the first loads", Precompile.PictureLoading),
        AsyncMethods("the loads by address that answer text, as sounds' descriptors", [typeof(AssetLoad<>)], [typeof(string)]),
        AsyncMethods(
            "the async methods of the level's loading, of the buttons, of the animators and of a find's effects",
            typeof(Addresses), typeof(LevelController), typeof(AssetBundleManager), typeof(UIButton), typeof(AnimatorPlayer),
            typeof(FindCatParticle), typeof(PinchZoomObject)),
        Lists("the particles that a level's effects keep", Particle),
        Code("sorting a burst of particles, which would lengthen the frame that opens the level", Particles.RunOnSamples),
        Code(
            "the list of languages and their rows' texts, which the language screen's first frame builds", LanguageList,
            Method(typeof(LanguageUI), nameof(LanguageUI.ShowLanguages))),
        Lists<EventParameter>("the list of an event's parameters, which the first events fill"),
        Code(
            "copying an event's parameters and looking them up, as the first event sent does", EventParameters,
            Method(typeof(AnalysisModule), "SendEvent")),
        Code(
            "the chapter's progress and a buffer for each length of a game event, which a find sends", GameEvents,
            Method(typeof(AnalysisManager), nameof(AnalysisManager.ChapterProgress)), Method(typeof(AnalysisManager), "SendGameEvent")),
        Code("a level's play record, which the first find writes", PlayRecord, Method(typeof(UserProfile), nameof(UserProfile.Record))),
        AsyncMethods("the ad loaders, which start as the home screen shows", typeof(BannerLoader), typeof(FullScreenLoader)),
        AsyncMethods("the async methods of the ad strategies and of their request groups", AdStrategies),
        AsyncMethods("the ad fills' database, whose first query counts", [DatabaseHandler], [typeof(int)]),
        Code(
            "a worker's task that answers a number, as the fills' database runs its queries", WorkerNumber,
            Method(DatabaseHandler, "Enqueue")),
        Lists("the ad units that the request groups rank", PlatformMedium),
        Code("ranking the ad units and finding the best fill, as the first ads load", ZephylMediation.RunOnSamples),
        Code(
            "the reader of a sound group's descriptor, which the first group would compile and emit", SoundDescriptor,
            Method(typeof(AudioGroup), "Parse")),
        AsyncMethods("the saves' writer, which the first change to a value starts", typeof(PreferenceArchive)),
        Lists("the saves' changes waiting to be written", DataAction),
        Types("the saves' map of values", Values),
        Code("looking values up and coding numbers, as the first change to a value does", PreferenceArchive.RunOnSamples),
        Lists("the ad values that the first ad's revenue records", EcpmRecord),
        Code("counting the ad values and naming their keys, as the first ad's revenue does", TagEventExtension.RunOnSamples),
        Lists<Vector2>("the points of a drag and of a pinch"),
        Lists<Touch>("the touches that a press and a pinch keep"),
        Lists<(float, Tween)>("the steps of a sequence of tweens"),
        Types("the first find's tuples: a colour's parts, a sequence's steps", typeof((int, int, int)), typeof((float, Tween))),
        Code(
            "the animators' lengths, which the home screen's first frames look up", AnimatorLengths,
            Method(typeof(AnimatorPlayer), nameof(AnimatorPlayer.PlayAnimation))),
        Code(
            "the animators' offsets, which the home screen's first frames move", AnimatorOffsets,
            Method(typeof(Animator), nameof(Animator.Play))),
        Code(
            "the dialogs' layers, which the first dialog opened looks up", DialogLayers,
            Method(typeof(UIManager), nameof(UIManager.OpenUI))),
        Code(
            "what the ads and the tables ask of their maps in the home screen's first frames", AdsAndTables,
            Method(typeof(AudioModule), nameof(AudioModule.Play))),
        Code(
            "the queue of touches that the first press is reported in", FirstPress,
            Method(typeof(Input), nameof(Input.Press)), Method(typeof(Input), "BeginFrame")),
        Types(
            "an object's corners, the texts' lift for each language, and the cats' faces by coat and mood",
            typeof(Span<Vector2>), typeof(Dictionary<LocalLanguage, float>), typeof(EqualityComparer<(Coat, Mood)>),
            typeof((Coat, Mood))),
        Code(
            "looking for a dialog in empty layers, as the first dialog opened does", DialogInEmptyLayers,
            Method(typeof(UIManager), nameof(UIManager.LayerOf))),
        Types("what the settings compile as they first open: a switch's knob, the cat's face", typeof(float?), FacesComparer),
    ];

    /// <summary>Runs the list on the calling thread, in its order.</summary>
    public static void Run()
    {
        foreach (var entry in Entries)
            entry.Run();
    }

    private static void LanguageList()
    {
        var (types, texts) = LanguageUI.Languages();
        _ = types.Zip(texts, (_, text) => text).ToList();
        _ = types.IndexOf(LanguageType.English);
    }

    private static void EventParameters()
    {
        EventParameter[] parameters = [new("currency", "")];
        Span<EventParameter> span = parameters;
        _ = span.Length;
        IReadOnlyList<EventParameter> delivered = [.. parameters, new("lib_event_timestamp", 0L)];
        _ = delivered.ToList();
        _ = parameters.ToDictionary(parameter => parameter.Key, parameter => parameter.Value).GetValueOrDefault("currency");
    }

    private static void GameEvents()
    {
        _ = AnalysisManager.ChapterProgress(null);
        var parameter = new EventParameter("levelid", 0L);
        Own(parameter, parameter);
        Own(parameter, parameter, parameter);
        Own(parameter, parameter, parameter, parameter);
        Own(parameter, parameter, parameter, parameter, parameter);
        Own(parameter, parameter, parameter, parameter, parameter, parameter);
        Own(parameter, parameter, parameter, parameter, parameter, parameter, parameter);

        static void Own(params ReadOnlySpan<EventParameter> own)
        {
            const int Game = AnalysisManager.GameParameterCount;
            own.CopyTo(AnalysisManager.CreateParametersArray(Game + own.Length).AsSpan(Game));
        }
    }

    private static void WorkerNumber() => Work.Run(static () => 0).Forget();

    private static void PlayRecord() => _ = UserProfile.Record("", new Dictionary<int, int> { [0] = 1 }, 0);

    private static void SoundDescriptor() => _ = JsonHelper.DeserializeObject<AudioReference[]>(
        JsonHelper.SerializeObject(new[] { new AudioReference { Id = "", AddressKeys = [] } }));

    // These lookups are compiled only by running them, for compiling their methods ahead leaves the calls from the
    // precompiled code to be compiled again.
    private static void AnimatorLengths()
    {
        var lengths = new Dictionary<string, float> { ["a"] = 0, ["b"] = 0, ["c"] = 0, ["d"] = 0, ["e"] = 0 };
        _ = lengths.Count + lengths.GetValueOrDefault("") + (lengths.TryGetValue("", out var length) ? length : 0);
    }

    private static void AnimatorOffsets()
    {
        var offsets = new Dictionary<int, Vector2> { [0] = default };
        foreach (var key in offsets.Keys)
            offsets[key] += offsets[key];
    }

    private static void DialogLayers() =>
        _ = new SortedDictionary<EDialogLayer, object> { [EDialogLayer.LayerNormal] = "" }[EDialogLayer.LayerNormal];

    private static void AdsAndTables()
    {
        _ = new Dictionary<string, bool>().GetValueOrDefault("") || new Dictionary<long, string>().GetValueOrDefault(0) is null;
        _ = new Dictionary<string, string> { [""] = "" }.FirstOrDefault(pair => pair.Value.Length > 0);
    }

    private static void DialogInEmptyLayers() => _ = UIManager.LayerOf(new() { [EDialogLayer.LayerNormal] = [] }, null);

    private static void FirstPress()
    {
        var touches = new Queue<Touch>();
        touches.Enqueue(default);
        _ = touches.Count + (touches.TryPeek(out var touch) ? touch.Id : 0) + touches.Dequeue().Id;
    }
}
