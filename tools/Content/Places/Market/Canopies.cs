/*
 * Draws the roofs of market stalls, each as a method that fits the Canopy delegate, so a layout
 * can choose them by listing them. Half is half the length of the front edge, which lies near y 0,
 * with the roof rising behind it. Striped, Peaked and Hooped share Gores, which cuts the cloth
 * into strips, and pass it a function for the outline above the front edge. Shingled and Draped
 * build their own surfaces.
 */
namespace Purrloom.Content.Places.Marketplace;

/// <summary>Draws a stall's roof about the middle of its front edge.</summary>
internal delegate void Canopy(Pen pen, float half);

internal static class Canopies
{
    /// <summary>
    /// Striped is entered twice to make it more common. Draped is left out, so a layout that wants
    /// it has to name it.
    /// </summary>
    public static Canopy[] All { get; } = [Striped, Peaked, Hooped, Shingled, Striped];

    public static void Striped(Pen pen, float half)
    {
        pen.Lurk(pen.Dice.Spread(half * 0.6f) + 50, -112);
        // The cloth's back edge is shifted 46 to the right, which exposes this side flap at the
        // right end.
        pen.Poly([half, 0, half + 46, -116, half + 70, -40], Tone.Mid);
        Gores(pen, half, (left, right) => $"L{right + 46},-116 H{left + 46}");
        pen.Ledge(pen.Dice.Sign() * half * 0.6f + 46, -116);
    }

    public static void Peaked(Pen pen, float half)
    {
        pen.Lurk(pen.Dice.Sign() * half * 0.55f, -62);
        pen.Line(14, -150, 14, -214, Nib.Line);
        pen.Path("M14,-214 q24,-6 52,12 q-26,4 -52,18Z", Tone.Dark, Nib.Fine);
        // The strips meet at one point, (14, -164), over the foot of the pole. The pole is drawn
        // first, so the cloth hides where it starts.
        Gores(pen, half, (left, right) => $"Q{right * 0.4f},-60 14,-164 Q{left * 0.4f},-60 {left},0");
    }

    public static void Hooped(Pen pen, float half)
    {
        pen.Lurk(pen.Dice.Sign() * half * 0.5f, -112);
        Gores(pen, half, (left, right) => $"Q{right},-110 {right * 0.5f},-126 H{left * 0.5f} Q{left},-110 {left},0");
        pen.Perch(pen.Dice.Spread(half * 0.3f), -124);
    }

    public static void Shingled(Pen pen, float half)
    {
        pen.Lurk(pen.Dice.Spread(half * 0.6f) + 40, -110);
        pen.Poly([half, 14, half + 40, -110, half + 66, -30], Tone.Mid);
        Roofs.Cover(pen, pen.Poly([-half, 14, half, 14, half + 40, -110, 40 - half, -110], pen.Dice.Pick(Tone.Pale, Tone.Mid)));
        pen.Tube($"M{40 - half},-110 h{2 * half} M{-half},14 h{2 * half}", 13);
        pen.Ledge(pen.Dice.Sign() * half * 0.6f + 40, -114);
    }

    /// <summary>A cloth that sags between poles, with tassels.</summary>
    public static void Draped(Pen pen, float half)
    {
        // Two sagging ropes stand for the front hem and the back ridge, and the cloth is the
        // surface between them. The tassels follow the same hem, so they stay on its edge if the
        // sag is changed.
        var (hem, ridge) = (Shape.Rope(-half, -10, half, -10, 26), Shape.Rope(72 - half, -130, half + 14, -130, 30));
        pen.Lurk(pen.Dice.Spread(half * 0.4f) + 40, -100);
        pen.Tube($"M{72 - half},-100 v-50 M{half + 14},0 v-150", 11, Tone.Mid);
        var cloth = pen.Draw(ridge.To(hem), pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light));
        // The result is discarded, as the switch serves to run one of the three patterns. The last
        // arm takes the roll of 2.
        _ = pen.Dice.Int(0, 2) switch
        {
            0 => cloth.Stripes(24, Tone.Mid, -66),
            1 => cloth.Stripes(12, Tone.Mid, -66).Stripes(40, Tone.Light, -66),
            _ => cloth.Grid(52, 40, 0.5f, (x, y, _, _) => pen.Draw(Shape.Star(x, y, 14, 4), Tone.Mid, Nib.Hair)),
        };
        foreach (var (x, y, _) in hem.Every(30))
            pen.Path($"M{x},{y} l7,20 h-14Z", Tone.Dark, Nib.Hair);
        pen.Perch(pen.Dice.Sign() * half * 0.6f + 30, -70);
    }

    /// <param name="top">Path data from a gore's right corner over its top, given the abscissas of its corners.</param>
    private static void Gores(Pen pen, float half, Func<float, float, string> top)
    {
        // The count is always odd, so both end strips have the same tone. A half width of 200
        // gives 9 strips of about 44, and anything under 46 gives one.
        var (count, tone) = ((int)(half / 46) * 2 + 1, pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark, Tone.Dark));
        for (var gore = 0; gore < count; gore++)
        {
            float left = half * (2f * gore / count - 1), right = left + 2 * half / count;
            // Even strips get the chosen tone. For odd ones the factor is 0, which gives tone 0.
            pen.Path($"M{left},0 C{left},42 {right},42 {right},0 {top(left, right)}Z", (gore + 1) % 2 * tone);
        }

        pen.Line(-half, 0, half, 0, Nib.Hair);
    }
}
