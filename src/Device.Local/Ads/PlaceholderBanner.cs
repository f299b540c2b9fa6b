using Purrloom.Engine;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Device.Local.Ads;

/// <summary>A quiet strip of paper where a phone would show a banner ad.</summary>
internal static class PlaceholderBanner
{
    /// <summary>Above the game, and below every full page of the system.</summary>
    private const int Order = -1;

    public static SceneObject Open(Rect bounds, Action onClick) => new Template(() => SystemPage("AdBanner", Order,
            Node("Strip").Stretched(14).With(new Shape
            {
                Color = Theme.Cream,
                Radius = 44,
                OutlineColor = Theme.Brown.WithAlpha(0.45f),
                OutlineWidth = 5,
            }),
            Row(36,
                Picture("Cat", PlaceholderArt.NappingCat).Sized(214, 124),
                Column(0,
                    Line("This space is napping", 660, 50, Theme.Brown),
                    Line("Placeholder banner ad", 660, 34, Theme.Brown.WithAlpha(0.75f)))))
        .At(Anchor.BottomLeft, bounds.Center.X, bounds.Center.Y)
        .Sized(bounds.Size.X, bounds.Size.Y)
        .With(new Button { OnClick = onClick })).Instantiate();
}
