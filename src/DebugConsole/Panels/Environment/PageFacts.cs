/*
 * Holds the title, heading, lines and buttons of each environment page once, for the retained and
 * the immediate-mode panels to draw in their own ways. Lines is a function, so the shared static
 * instances hold no stale figures. It returns unformatted strings, which the pages format with the
 * invariant culture.
 */
using Purrloom.Engine;
using Runtime;
using static System.FormattableString;

namespace NDB.Box;

/// <summary>What an environment page says and offers, in either overlay.</summary>
/// <param name="Lines">Reads the figures anew at each call.</param>
internal sealed record PageFacts(string Title, string Heading, Func<FormattableString[]> Lines, params MenuAction[] Buttons)
{
    /// <summary>
    /// Stands in for figures that are not available, and for the display's when there are no
    /// display facts.
    /// </summary>
    private const string Unknown = "unknown";

    public static PageFacts Device { get; } = new("设备信息", "System Information", () =>
    [
        $"操作系统：{SystemFacts.OperatingSystem}",
        $"系统内存：{SystemFacts.MemoryMegabytes}MB",
        $"处理器：{SystemFacts.ProcessorType}",
        $"处理器数量：{SystemFacts.ProcessorCount}",
        $"显卡：{SystemFacts.Display?.Renderer ?? Unknown}",
        $"显卡类型：{SystemFacts.Display?.Api ?? Unknown}",
        $"显存：{Unknown}",
        $"显卡标识：{Unknown}",
        $"显卡供应商：{SystemFacts.Display?.Vendor ?? Unknown}",
        $"显卡供应商标识码：{Unknown}",
        $"设备模式：{SystemFacts.DeviceModel}",
        $"设备名称：{System.Environment.MachineName}",
        $"设备类型：Desktop",
        $"设备标识：{SystemFacts.DeviceId}",
    ]);

    /// <summary>
    /// Density is the DPI over 160, so 320 gives 2. The last line divides by the pixels per window
    /// pixel: a width of 2160 at 2 shows as 1080.
    /// </summary>
    public static PageFacts Display { get; } = new(
        "屏幕信息",
        "Screen Information",
        () =>
        [
            $"DPI：{Screen.Dpi}",
            $"Density:{Screen.Dpi / 160}",
            $"解析度：{Resolution(SystemFacts.Display)}",
            $"分辨率：{Screen.Width / Screen.PerWindowPixel:0}x{Screen.Height / Screen.PerWindowPixel:0}",
        ],
        new MenuAction("全屏", () => Screen.FullScreen = !Screen.FullScreen));

    /// <summary>
    /// One measurement is passed in and serves all five lines, so they describe the same moment.
    /// </summary>
    public static PageFacts Memory { get; } = new(
        "内存信息",
        "Memory Information",
        () => MemoryLines(MemoryUse.Measure()),
        new MenuAction("卸载未使用的资源", Resources.UnloadUnused),
        new MenuAction("使用GC垃圾回收", GC.Collect));

    /// <summary>
    /// The lambda is needed: a method with a params parameter does not convert directly to a
    /// function without arguments.
    /// </summary>
    public static PageFacts Project { get; } = new("项目信息", "Project Information", () => ProjectLines());

    /// <summary>
    /// Copies title and heading from Project, which must stay declared above: static initializers
    /// run in textual order, and Project would still be null here otherwise.
    /// </summary>
    public static PageFacts LegacyProject { get; } = Project with
    {
        Lines = () => ProjectLines($"测试数据：False"),
        Buttons = [new("退出程序", App.Quit)],
    };

    public static PageFacts Graphics { get; } = new(
        "美术品质",
        "Quality Information",
        () => [$"图形质量：{Quality.Names[Quality.Level]}{QualityLimit}"],
        new MenuAction("降低一级图形质量", () => Quality.Level--),
        new MenuAction("提升一级图形质量", () => Quality.Level++));

    /// <summary>
    /// With three levels, 0 is marked lowest, 2 highest and 1 not at all. If there is just one
    /// level, the lowest mark wins.
    /// </summary>
    private static string QualityLimit => Quality.Level == 0 ? " [最低]" : Quality.Level == Quality.Names.Count - 1 ? " [最高]" : "";

    /// <summary>
    /// Formats invariantly by itself, because it ends up as a finished string inside the outer
    /// line, where the page's formatting no longer reaches its numbers. A rate of 59.94 gives "1920
    /// x 1080 @ 59.94Hz"; a rate of 0 is left out.
    /// </summary>
    private static string Resolution(DisplayFacts? display) => display switch
    {
        null => Unknown,
        { RefreshRate: > 0 } => Invariant($"{display.Width} x {display.Height} @ {display.RefreshRate:0.##}Hz"),
        _ => Invariant($"{display.Width} x {display.Height}"),
    };

    /// <summary>
    /// Counts a megabyte as a million, so 512,000,000 shows as 512MB, not 488MB.
    /// </summary>
    private static FormattableString[] MemoryLines(MemoryUse use)
    {
        const int Megabyte = 1_000_000;

        return
        [
            $"总内存：{use.Reserved / Megabyte}MB",
            $"已占用内存：{use.Allocated / Megabyte}MB",
            $"空闲中内存：{use.Unused / Megabyte}MB",
            $"总托管堆内存：{use.HeapReserved / Megabyte}MB",
            $"已占用托管堆内存：{use.HeapUsed / Megabyte}MB",
        ];
    }

    private static FormattableString[] ProjectLines(params FormattableString[] extra) =>
    [
        $"项目名称：{App.Name}",
        $"项目ID：{App.Id}",
        $"项目版本：{App.Version}",
        .. extra,
        $"开发构建：{NimbraRuntime.IsDebugPackage()}",
        $"Nimbra版本：{typeof(App).Assembly.GetName().Version!.ToString(3)}",
        $"公司名称：{Unknown}",
    ];
}
