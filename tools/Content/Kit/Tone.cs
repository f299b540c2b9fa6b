namespace Purrloom.Content.Kit;

/// <summary>How much ink a wash holds. Cats are mostly bare paper, so most other things should be too.</summary>
internal static class Tone
{
    public const float Paper = 0;
    public const float Pale = 0.06f;
    public const float Light = 0.13f;
    public const float Mid = 0.24f;
    public const float Dark = 0.42f;
    public const float Deep = 0.66f;
    public const float Ink = 1;
}

/// <summary>Line widths, in picture units.</summary>
internal static class Nib
{
    /// <summary>Textures and hatching.</summary>
    public const float Hair = 1.9f;

    /// <summary>Details inside a thing.</summary>
    public const float Fine = 2.7f;

    /// <summary>Outlines. Shapes drawn with this nib or a broader one make up a prop's silhouette.</summary>
    public const float Line = 3.6f;

    /// <summary>Ironwork, cables and other things that are only a line.</summary>
    public const float Bold = 6f;
}
