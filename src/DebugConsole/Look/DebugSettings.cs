using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace UI.Settings;

/// <summary>What the retained overlay is made from. Like the game's templates, its assets are code.</summary>
internal sealed record DebugSettings
{
    public const int ResolutionX = 1080;
    public const int ResolutionY = 1920;

    public DebugTheme? Theme { get; init; } = new();

    public FontFace? FontAsset { get; init; } = FontFace.Plain;

    public Func<Widget>? DebugBoxLayout { get; init; } = Layouts.DebugBox;

    /// <summary>Of a single panel's window, and of the message dialog.</summary>
    public Func<Widget>? SingleWindowLayout { get; init; } = Layouts.SingleWindow;

    public bool IsValid() =>
        this is { Theme: not null, FontAsset: not null, DebugBoxLayout: not null, SingleWindowLayout: not null };
}
