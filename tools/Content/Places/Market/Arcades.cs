/*
 * Builds market architecture as rows of equal bays. Storey, Loft and Souk pass a drawing callback
 * to Bays, which puts it at the middle of each bay along with half the bay's width, while Stalls
 * spaces free-standing stalls along a line. Traders come from one deck shared by the instance, so
 * stalls, booths and outside callers of NextTrade all draw on the same run of trades. The static
 * gates, vault and dome need neither scene nor deck and work as plain props. Keyhole and Fanlight
 * supply the shapes these buildings have in common.
 */
namespace Purrloom.Content.Places.Marketplace;

/// <summary>The market's buildings, which are all rows of arches with a trader in each.</summary>
internal sealed class Arcades(Scene scene, IReadOnlyList<Trade> trades)
{
    /// <summary>
    /// The height of a storey's wall. A caller that sets a loft on a storey subtracts it from the
    /// storey's foot, so it must match what Storey draws.
    /// </summary>
    public const float Height = 500;

    /// <summary>
    /// Made once for each instance, which lets the deal carry on from one row of stalls or booths
    /// to the next.
    /// </summary>
    private readonly Deck<Trade> _trades = scene.Dice.Deck(trades);

    public Trade NextTrade() => _trades.Deal();

    /// <summary>Stalls side by side along a left-to-right line, which they fill.</summary>
    public void Stalls(Shape line, IReadOnlyList<Canopy> canopies)
    {
        var (left, span, deck) = (line.Points[0].X, line.Bounds.Width, scene.Dice.Deck(canopies));
        // At least one stall, so a line too short to round up to one still gets a trader.
        var count = Math.Max(1, (int)MathF.Round(span / 560));
        for (var i = 0; i < count; i++)
        {
            var (x, trade) = (left + span * (i + 0.5f) / count - 20, NextTrade());
            // The stall is 100 to 160 narrower than its slot, which leaves a gap to its neighbour.
            // YAt sets its foot on the line, so a curved line gives a curved row.
            scene.Stand(x, line.YAt(x), pen => trade.Stall(pen, span / count - pen.Dice.Range(100, 160), deck.Deal()));
        }
    }

    /// <summary>A storey of round arches between two abscissas.</summary>
    public void Storey(float left, float right, float foot, int bays) => Bays(left, right, foot, bays, (pen, half) =>
    {
        // Painted from back to front: the wall, the hatched recess, the booth, and then the
        // keystone and cornice, which lie over the booth's edge.
        pen.Rect(-half, -Height, 2 * half, Height, Tone.Pale).Bricks(0.6f).Overhung(24);
        pen.Arch(22 - half, -474, 2 * half - 44, 474).Hatch(44, 0);
        // The booth's arch is 24 narrower on either side and 24 lower than the recess, so a rim of
        // hatching stays visible as the arch's moulding.
        NextTrade().Booth(pen, Shape.Arch(46 - half, -450, 2 * half - 92, 450));
        pen.Poly([-20, -482, 20, -482, 13, -440, -13, -440], Tone.Light);
        pen.Rect(-half, -Height - 16, 2 * half, 26);
        pen.Ledge(pen.Dice.Spread(half * 0.8f), -Height - 16);
    });

    /// <summary>The upper floor and the roof of the corn exchange.</summary>
    public void Loft(float left, float right, float foot, int bays) => Bays(left, right, foot, bays, (pen, half) =>
    {
        // The chimney or bird comes before the roof and starts 4 below its ridge at -400, so that
        // the tiles hide its base. Chimneys are listed twice and are twice as likely as birds.
        pen.Put(pen.Dice.Spread(half * 0.7f), -396, pen.Dice.Pick<Prop>(Joinery.Chimney, Joinery.Chimney, Creatures.Bird));
        pen.Rect(-half, -400, 2 * half, 170, Tone.Mid, Nib.Hair).Scales();
        pen.Put(0, -250, Roofs.Dormer, 0.8f);
        pen.Rect(-half, -230, 2 * half, 230).Bricks(0.4f).Overhung(24);
        // This band and the next cover the seam between roof and wall at -230 and the bare ridge
        // at -400.
        pen.Rect(-half, -244, 2 * half, 20);
        pen.Rect(-half, -410, 2 * half, 14);
        foreach (var x in new[] { -0.45f, 0.45f })
            pen.Put(x * half, -50, window => Joinery.Window(window, WindowStyle.Arched, 104, 146));
    });

    /// <summary>A gateway under a clock, about 1200 high.</summary>
    public static void Gatehouse(Pen pen)
    {
        // The cupola comes first because the gable below rises past its lower edge at -930 and
        // must cover it.
        pen.Path("M-210,-930 C-210,-1090 -30,-1070 0,-1170 C30,-1070 210,-1090 210,-930Z", Tone.Mid).Scales().Shaded(40, 0);
        pen.Box(-330, -800, 660, 800, 50).Stones(0.55f);
        pen.Path("M-360,-790 Q-220,-810 -190,-930 Q0,-1060 190,-930 Q220,-810 360,-790Z", Tone.Pale).Bricks();
        Housewares.ClockFace(pen, 0, -886, 72);
        pen.Round(-356, -800, 712, 24, 6);
        pen.Round(-290, -740, 580, 96, 20);
        pen.Text("MARKET", 0, -692, 58);
        pen.Arch(-250, -600, 500, 600, Tone.Light).Hatch(50, 0);
        // The passage is drawn inside its arch: the fanlight, lamps, paving and goods rely on With
        // to be trimmed to the opening.
        pen.Arch(-216, -566, 432, 566, Tone.Dark).With(() =>
        {
            // The arch is 432 wide with its top at -566, so its curve has a radius of 216 and its
            // centre at -350. The fanlight needs these same numbers to fill it.
            Fanlight(pen, 0, -350, 216);
            for (var x = -150; x <= 150; x += 100)
                pen.Put(x, -346, Wares.Lamp);
            pen.Rect(-220, -70, 440, 70, Tone.Pale).Cobbles(1);
            pen.Row(-210, 210, -50, [MarketProps.TrayStack, Goods.Barrel, Goods.Sack], 190, -10);
        });
        // Put outside the With callback, so the porter can step out past the edge of the opening.
        pen.Put(40, 6, Shoppers.Porter);
        pen.BothSides(() =>
        {
            pen.Put(-288, -330, Street.Lantern);
            pen.Ledge(-200, -740, 200, 130);
        });
    }

    /// <summary>The glazed end of one aisle of the covered market, about the middle of its foot.</summary>
    public static void Vault(Pen pen, float radius)
    {
        // A half disc 46 wider than the glass. The fanlight covers all but its outer rim, and the
        // studs run along the middle of that rim, at radius + 23.
        pen.Draw(Shape.Arc(0, 0, radius + 46, radius + 46, 180, 360), Tone.Mid);
        foreach (var (x, y, _) in Shape.Arc(0, 0, radius + 23, radius + 23, 180, 360).Every(48))
            pen.Circle(x, y, 13, Tone.Paper, Nib.Hair);
        Fanlight(pen, 0, 0, radius);
    }

    /// <summary>A walkway on iron columns, with a railing.</summary>
    public void Gallery(float left, float right, float edge, float drop)
    {
        var line = Shape.Line(left, edge, right, edge);
        // Three depths make up the gallery: the floor goes on the backdrop, the crowd stands 34
        // behind the edge, and the railing gets a layer of its own in front of them.
        scene.Backdrop.Draw(line.Moved(0, -130).Band(130), Tone.Pale, Nib.Fine).Planks(26, 0);
        scene.Line(line.Moved(0, -34), Shoppers.Crowd, 620);
        // The drop is the distance to the ground below. An edge at 1240 with a drop of 540 gives
        // layer 1780, the foot of the storey beneath in the hall, so the two must be changed
        // together.
        scene.Layer(edge + drop, pen =>
        {
            Street.Railing(pen, line, 70);
            pen.Draw(line.Band(44), Tone.Light).Dots(40, 6);
            foreach (var (x, _, _) in line.Every(410))
            {
                pen.Ledge(x + 200, edge - 72);
                pen.Put(x, edge - 22, box => Plants.FlowerBox(box, 130, 34));
            }
        });
    }

    /// <summary>Flat-roofed houses, wall to wall, with booths below and carpets airing above.</summary>
    public void Souk(float left, float right, float foot, int bays, bool tall) => Bays(left, right, foot, bays, (pen, half) =>
    {
        // An upper floor needs tall to be set and then comes up in seven of ten houses. It adds
        // 230 to a height of 490 to 550, which makes 720 to 780.
        var (dice, upper) = (pen.Dice, tall && pen.Dice.Chance(0.7f));
        var height = dice.Range(490, 550) + (upper ? 230 : 0);
        pen.Box(-half, -height, 2 * half, height, 170, dice.Pick(Tone.Paper, Tone.Pale)).Bricks(0.28f).Speckle(80);
        // The dome is scaled to the house: its base is 272 wide, so a half width of 230 draws it
        // at full size. Houses without one get pots and carpets on the roof.
        if (dice.Chance(0.45f))
            pen.Put(40, -height - 30, Dome, half / 230);
        else
            pen.Row(30 - half, half + 30, -height - 26, [Wares.Urn, Plants.Potted, Goods.Basket, Wares.RolledCarpets], 130, 30);
        for (var x = 30 - half; x < half; x += 62)
            pen.Circle(x, 34 - height, 9, Tone.Dark, Nib.Fine);
        if (upper)
        {
            // The side is 1 or -1. The window takes that half of the front and the carpet the
            // other, so they don't collide. The window's foot at -510 clears the booth's surround,
            // which is 478 high.
            var side = dice.Sign();
            pen.Draw(Keyhole(54, 160).Moved(side * half * 0.48f, -510), Tone.Light).Net(16);
            pen.Round(side * half * 0.48f - 70, -512, 140, 14, 4);
            pen.Ledge(side * half * 0.48f, -512, 170);
            Wares.Carpet(pen, -side * half * 0.4f - 80, -height - 4, 160, 210);
            pen.Peek(-side * half * 0.4f, -height - 4);
        }

        pen.Draw(Keyhole(half - 20, 478), Tone.Light).Checks(20, Tone.Mid);
        // The booth is 24 narrower on either side and 30 lower than the chequered keyhole, which
        // remains as a tiled border.
        NextTrade().Booth(pen, Keyhole(half - 44, 448));
    });

    /// <summary>The bazaar's tiled gate, between two towers, about 1250 high.</summary>
    public static void GreatGate(Pen pen)
    {
        // The dome's foot is 20 below the top of the wall, which is drawn next and hides the join.
        pen.Put(10, -800, Dome, 1.7f);
        pen.Rect(-380, -820, 760, 820, Tone.Pale).Bricks(0.4f);
        pen.Rect(-300, -700, 600, 700)
            .Grid(50, 50, 0, (x, y, _, _) => pen.Draw(Shape.Star(x + 25, y + 25, 22, 8, 0.7f), Tone.Light, Nib.Hair));
        pen.Round(-220, -796, 440, 78, 30);
        pen.Text("BAZAAR", 0, -757, 46);
        pen.Draw(Keyhole(256, 660)).Stripes(34, Tone.Dark, 0);
        // Leaves 40 of the striped keyhole showing on either side, and trims the lamps and the
        // camel to the opening.
        pen.Draw(Keyhole(216, 610), Tone.Mid).With(() =>
        {
            // Six lamps that follow the pointed top: the two at 30 from the middle hang at -552
            // and the outermost, at 150, at -480.
            for (var x = -150; x <= 150; x += 60)
                pen.Put(x, Math.Abs(x) * 0.6f - 570, Wares.Lamp, 1.3f);
            pen.Rect(-220, -70, 440, 70, Tone.Paper).Cobbles(1);
            pen.Put(-40, -20, Shoppers.Camel, 0.9f);
        });
        // The towers reach 480 from the middle. The bazaar leaves a gap of just that width between
        // its rows of houses, so a change here must be made there too.
        pen.BothSides(() =>
        {
            pen.Rect(-480, -980, 130, 980).Stripes(44, Tone.Light, 0).Shaded(24, 0);
            pen.Put(-415, -980, Dome, 0.5f);
            pen.Draw(Keyhole(30, 110).Moved(-415, -700), Tone.Dark);
            pen.Put(-415, -660, rail => Joinery.Balcony(rail, 170));
            pen.Ledge(-280, -820);
        });
    }

    /// <summary>
    /// A dome about 270 wide and 270 high with its foot at the origin, which callers scale to suit.
    /// The finial comes before the shell, so its root is hidden, and the base band comes last, over
    /// the shell's lower edge.
    /// </summary>
    public static void Dome(Pen pen)
    {
        pen.Lurk(pen.Dice.Sign() * 104, -160);
        pen.Tube("M0,-220 v-50", 8, Tone.Dark);
        pen.Circle(0, -256, 12);
        var dome = pen.Path(
            "M-126,-30 C-190,-160 -30,-170 0,-236 C30,-170 190,-160 126,-30Z", pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid));
        if (pen.Dice.Chance())
            dome.Net(30);
        else
            pen.BothSides(() => pen.Line("M0,-236 C-20,-160 -126,-150 -84,-30 M0,-236 C-6,-160 -44,-150 -30,-30"));
        // Shading waits until the net or the ribs are on, so that it lies over either pattern.
        dome.Shaded(30, 0);
        pen.Round(-136, -36, 272, 36, 6, Tone.Pale).Dots(26, 5);
    }

    /// <summary>
    /// A pointed arch standing on y 0. The sides are straight for 62 percent of the height and then
    /// curve in to a point: a half width of 216 and a height of 610 give sides up to about -378 and
    /// a tip at -610. Callers that want it higher up move the result.
    /// </summary>
    private static Shape Keyhole(float half, float height) => Shape.Path(
        $"M{-half},0 V{-height * 0.62f} C{-half},{-height * 0.9f} {-half * 0.25f},{-height * 0.88f} 0,{-height} "
        + $"C{half * 0.25f},{-height * 0.88f} {half},{-height * 0.9f} {half},{-height * 0.62f} V0Z");

    /// <summary>
    /// Fills a half circle with rings of coloured panes, from the rim inwards. Rings are a quarter
    /// of the radius apart but never less than 110, and stop once the reach is 60 or less: 780
    /// gives rings at 780, 585, 390 and 195, and 216 gives 216 and 106.
    /// </summary>
    private static void Fanlight(Pen pen, float x, float y, float radius)
    {
        for (var reach = radius; reach > 60; reach -= Math.Max(110, radius / 4))
        {
            // Larger rings are cut into 18 panes of 10 degrees, smaller ones into 9 of 20, so that
            // panes near the centre don't become slivers.
            var panes = reach > 300 ? 18 : 9;
            for (var pane = 0; pane < panes; pane++)
            {
                var rim = Shape.Arc(x, y, reach, reach, 180 + 180f * pane / panes, 180 + 180f * (pane + 1) / panes);
                pen.Draw(
                    new Shape([new(x, y), .. rim.Points]), pen.Dice.Pick(Tone.Paper, Tone.Paper, Tone.Pale, Tone.Light), Nib.Fine);
            }

            pen.Draw(Shape.Arc(x, y, reach, reach, 180, 360).Thick(12), Tone.Mid, Nib.Fine);
        }
    }

    /// <summary>
    /// Divides the run into equal bays and draws each about the middle of its foot. From 0 to 1200,
    /// three bays are centred on 200, 600 and 1000, and the callback receives 200 as its half
    /// width. With zero bays nothing is drawn.
    /// </summary>
    private void Bays(float left, float right, float foot, int bays, Action<Pen, float> bay)
    {
        var width = (right - left) / bays;
        for (var i = 0; i < bays; i++)
            scene.Put(left + width * (i + 0.5f), foot, pen => bay(pen, width / 2));
    }
}
