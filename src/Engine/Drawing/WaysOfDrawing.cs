using System.Numerics;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// The ways in which the window's device draws, each with the reason that it is one. A graphics driver compiles a
/// program for each way of drawing in the draw call that first needs it; the drawing ahead walks this table so that the
/// worker's device has compiled every way first (<see cref="Stage.DrawAhead"/>), and what the window draws keeps to
/// it, for a way that is not here is compiled in the frame that first shows it.
/// </summary>
/// <remarks>
/// One way is not here, for the drawing library never asks for it in what the worker draws: clearing a part of the
/// window with a scissor, which software GL carries out with a program of its own and a frame drawn in parts may begin
/// with. The worker's device on the desktop clears so once, itself (<c>ClearAPart</c>).
/// </remarks>
internal static class WaysOfDrawing
{
    /// <summary>Where a texture stands on whole pixels, as the drawing library samples it then, whatever it was asked.</summary>
    public static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);

    /// <summary>What is moved, turned or made larger.</summary>
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>What is made smaller, which would shimmer without mipmaps.</summary>
    public static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// How a subtree is recorded for the worker: where it stands, and faded and smaller as it first shows. What keeps
    /// growing draws only its texts otherwise, as pictures, which would cost the frame that records them; and a part of
    /// the window is drawn with the same programs as the whole.
    /// </summary>
    public const RehearsalWays Recorded = RehearsalWays.Standing | RehearsalWays.Entering;

    /// <summary>
    /// Where in the window the worker draws a recording, each time over a part first cleared: all of it, and a small
    /// part of the middle, this many pixels square, clipped as a frame drawn in parts is.
    /// </summary>
    public static readonly int?[] InTheWindow = [null, 64];

    /// <summary>
    /// Each way in which the window may draw a texture, in which a blank one stands in for it on the worker
    /// (<see cref="TextureStandIn"/>), each at both <see cref="Opacities"/>. What a texture is sampled with, whether it
    /// has mipmaps, and whether it is drawn opaque or blended, are part of what the driver keys a program by: the
    /// window draws a texture without mipmaps where it is not made smaller, sharp where it stands on whole pixels, and
    /// blended as it fades; and a drawn sprite is rasterised again with mipmaps once it rests small. Only the way that
    /// the window drew it is drawn where it stands; the others small, where they cost the device few pixels. The small
    /// ones are drawn twice side by side, which the device draws together, as it draws the particles of one sprite,
    /// with a program of its own, which the driver compiles for each way too.
    /// </summary>
    public static readonly TextureWay[] OfATexture =
    [
        new(Sampling: null, IsSmall: false, Times: 1),
        new(Sharp, IsSmall: true, Times: 2),
        new(Smooth, IsSmall: true, Times: 2),
        new(Mipmapped, IsSmall: true, Times: 2),
    ];

    /// <summary>The samplings that the window may draw a texture with, where it stands.</summary>
    public static readonly SKSamplingOptions[] Samplings = [Sharp, Smooth, Mipmapped];

    /// <summary>The longest side, in pixels, of a texture's ways drawn small.</summary>
    public const float SmallDrawn = 16;

    /// <summary>
    /// The longest side of a blank that stands in for a texture drawn with mipmaps that has none yet, as a drawn sprite
    /// has them only once it rests small: drawn only small that way, it is stood in for by a small texture, for what the
    /// driver compiles for a texture depends on whether each of its sides is a power of two, not on their length.
    /// </summary>
    private const int SmallSide = 64;

    /// <summary>
    /// How round a shape's corners must be, in pixels, to be drawn round. Rounded by less, they look square; the drawing
    /// library draws such a rounded rectangle with a program of its own, which nothing else needs, and the driver would
    /// compile it in the one frame of a closing screen in which a shape has shrunk that far, which the player would see
    /// late. So it is drawn as the rectangle that it looks like, which every screen has compiled.
    /// </summary>
    public const float LeastRoundedCorner = 0.5f;

    /// <summary>
    /// How many fresh devices of the worker's own draw a drawing, before its own device does: one fewer than the most
    /// ways in which one program is drawn, for a device compiles only the first way of each program that the driver's
    /// cache lacks in the form in which the window's device asks for it, and the first device to draw with a program
    /// compiled its first way so. Why, in docs/speed.md on a first play.
    /// </summary>
    public static int FreshDevices { get; } = Math.Max(WaysOfOneProgram(times: 1), WaysOfOneProgram(times: 2)) - 1;

    /// <summary>
    /// The opacities that a texture is drawn at on the worker: as the window drew it, and opaque if it was blended, or
    /// blended if it was opaque.
    /// </summary>
    public static byte[] Opacities(byte drawn) => [drawn, drawn == 255 ? (byte)128 : (byte)255];

    /// <summary>
    /// A texture that the driver compiles for as for one of this size, with no side longer than <see cref="SmallSide"/>.
    /// </summary>
    public static SKImageInfo Small(SKImageInfo size) => size.WithSize(Shorter(size.Width), Shorter(size.Height));

    /// <summary>
    /// A side, in pixels, for a texture that is made again at other sizes as it is shown, a drawn sprite or a label's
    /// picture: one pixel short of a power of two, if it would be one. What the worker compiles for is the size that the
    /// texture had as it was drawn ahead, and a side that became a power of two later would need a program of its own,
    /// compiled in the frame that showed it.
    /// </summary>
    public static int RemadeSide(int side) => !BitOperations.IsPow2(side) ? side : side > 2 ? side - 1 : 3;

    private static int Shorter(int side) =>
        side <= SmallSide ? side : BitOperations.IsPow2(side) ? SmallSide : SmallSide - 1;

    private static int WaysOfOneProgram(int times) =>
        OfATexture.Where(way => way.Times == times).SelectMany(way => way.Sampling is { } one ? [one] : Samplings)
            .Distinct().Count() * Opacities(255).Length;

    /// <summary>
    /// A way of drawing a texture: with a sampling, or as the window drew it if none; where it stands, or small; and how
    /// many times side by side.
    /// </summary>
    internal readonly record struct TextureWay(SKSamplingOptions? Sampling, bool IsSmall, int Times);
}
