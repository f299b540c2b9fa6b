namespace Purrloom.Content.Places.Workshops;

/// <summary>The benches, hearths and racks of each craft, and those who work at them.</summary>
internal static class Benches
{
    public static Prop[] Clutter { get; } =
        [Tools.Toolbox, Tools.PaintTin, Goods.Carton, Goods.Bucket, Furniture.Stool, Offcuts, Tools.OilCan, Goods.Basket];

    public static void Worker(Pen pen) => Folk.Figure(pen, hat: pen.Dice.Chance(0.6f) ? Goggles : null, holding: hand =>
        hand.Put(30, -76, hand.Dice.Pick<Prop>(Tools.Hammer, Tools.Spanner, Tools.Mallet), 0.85f, turn: 22));

    /// <summary>A stout bench with a vice, and a shelf below.</summary>
    public static Prop Workbench(IReadOnlyList<Prop> work, bool manned = false) => pen =>
    {
        var half = pen.Dice.Range(170, 210) - (manned ? 40 : 0);
        pen.Box(14 - half, -26, 2 * half - 28, 12, 70, Tone.Light);
        pen.Row(44 - half, half - 40, -32, [Tools.PaintTin, Tools.Toolbox, Tools.OilCan, Tools.Plane], 76, 30);
        pen.BothSides(() => pen.Rect(10 - half, -124, 28, 124, Tone.Light));
        pen.Box(-half, -142, 2 * half, 28, 96, Tone.Pale).Planks(28, 0);
        pen.Row(24 - half, half + 24, -154, work, 120, 18);
        pen.Round(half - 110, -146, 64, 44, 5, Tone.Mid);
        pen.Line($"M{half - 78},-124 v56 m-7,0 h14", Nib.Bold);
        pen.Circle(half - 78, -124, 9, Tone.Dark);
        if (manned)
            pen.Put(-half - 34, 8, Worker);
    };

    public static void Sawhorse(Pen pen)
    {
        pen.Put(-20, -34, sawyer => Folk.Figure(sawyer, hand => hand.Put(-10, -10, Tools.Saw, turn: -24)));
        pen.Perch(0, -2, 150, 100);
        pen.BothSides(() => pen.Tube("M-130,0 L-86,-104 M-66,0 L-110,-104", 13, Tone.Mid));
        pen.Round(-190, -112, 380, 26, 4, Tone.Pale).Planks(26, 0);
        pen.Ledge(-130, -112, 150);
        pen.Path("M10,4 Q54,-46 104,4Z", Tone.Pale, Nib.Fine).Speckle(12);
    }

    public static void Timber(Pen pen)
    {
        pen.Corner(-100, -90, -1);
        for (var x = -84; x <= 84; x += 42)
        {
            using var lean = pen.At(x, pen.Dice.Spread(5), turn: pen.Dice.Range(0, 5));
            var height = pen.Dice.Range(230, 440);
            pen.Rect(-18, -height, 36, height, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light)).Planks(36);
        }
    }

    public static void Offcuts(Pen pen)
    {
        pen.Lurk(24, -80);
        foreach (var x in new[] { -40, -18 })
            pen.Tube($"M{x},-60 l{pen.Dice.Range(-26, 0)},{-pen.Dice.Range(60, 100)}", 17, Tone.Pale);
        pen.Rect(-62, -76, 124, 76, Tone.Light).Planks(25, 0);
        pen.Peek(20, -76, 120);
    }

    public static void Drawers(Pen pen)
    {
        var (across, high) = (pen.Dice.Int(3, 4), pen.Dice.Int(4, 5));
        float half = across * 32 + 8, height = high * 54 + 18;
        pen.Corner(-half, -80, -1);
        pen.Box(-half, -height, 2 * half, height, 70, Tone.Light);
        for (var drawer = 0; drawer < across * high; drawer++)
        {
            var (x, y) = (drawer % across * 64 + 11 - half, drawer / across * 54 + 10 - height);
            pen.Rect(x, y, 58, 48, pen.Dice.Pick(Tone.Paper, Tone.Paper, Tone.Pale), Nib.Fine);
            pen.Rect(x + 17, y + 9, 24, 12, Tone.Paper, Nib.Hair);
            pen.Dot(x + 29, y + 34, 4);
        }

        pen.Row(14 - half, half + 20, -height - 10, Tools.Bench, 110);
    }

    public static void Lathe(Pen pen)
    {
        pen.Perch(20, -4, 200, 110);
        pen.BothSides(() => pen.Path("M-170,0 Q-146,-50 -150,-124 H-110 Q-114,-50 -90,0Z", Tone.Dark));
        pen.Round(-190, -142, 380, 26, 6, Tone.Mid);
        pen.Draw(Shape.Rect(-110, -206, 230, 34).Scalloped(38, bulge: 0.25f), Tone.Pale);
        pen.Arch(110, -226, 50, 84, Tone.Mid);
        Gearing.Gear(pen, -140, -204, 62);
        pen.Lurk(20, -214);
        pen.Line("M-20,-116 c20,20 -24,30 0,44 s-20,24 4,34 M40,-116 c16,16 -18,24 2,36", Nib.Hair);
    }

    public static void PillarDrill(Pen pen)
    {
        pen.Round(-80, -22, 170, 22, 6, Tone.Dark);
        pen.Rect(-62, -360, 28, 340, Tone.Light);
        pen.Line("M44,-290 V-216", Nib.Bold);
        pen.Round(-86, -384, 170, 96, 26, Tone.Mid).Shaded();
        pen.Ledge(0, -384, 170);
        pen.Poly([26, -288, 62, -288, 52, -252, 36, -252], Tone.Dark);
        pen.Round(20, -366, 48, 56, 6, Tone.Paper, Nib.Fine).Hatch(10, 0);
        Street.Wheel(pen, -36, -334, 38);
        pen.Round(-70, -170, 170, 20, 4, Tone.Dark);
        pen.Rect(0, -194, 90, 24, Tone.Pale);
        pen.Perch(36, -22, 150, 125);
    }

    public static void Forge(Pen pen)
    {
        pen.Rect(-70, -570, 140, 230, Tone.Light).Bricks(0.9f);
        pen.Box(-170, -320, 340, 320, 60, Tone.Pale).Bricks(0.9f);
        pen.Lurk(130, -372);
        pen.Poly([-196, -300, -84, -410, 84, -410, 196, -300], Tone.Mid).Dots(40, 3);
        Fire(pen, pen.Arch(-116, -280, 232, 160, Tone.Deep));
        pen.Round(-186, -124, 372, 22, 4);
        pen.Arch(-70, -92, 140, 92, Tone.Dark);
        pen.Perch(0, 0, 150, 100);
    }

    public static void Anvil(Pen pen)
    {
        pen.Put(-130, -12, Worker);
        pen.Drum(20, -12, 56, 54, Tone.Light).Hatch(16, 90);
        pen.Path("M-24,-62 Q4,-84 -10,-108 H-44 V-138 H130 Q104,-108 56,-106 Q36,-84 66,-62Z", Tone.Dark).Shaded();
        pen.Line("M10,-150 l-10,-24 M30,-152 l4,-28 M50,-148 l18,-20");
    }

    public static void Grindstone(Pen pen)
    {
        pen.Lurk(10, -176);
        pen.Circle(0, -116, 66, Tone.Light).Speckle(18);
        pen.Tube("M-66,0 L0,-116 M66,0 L0,-116 M-44,-40 H44", 13, Tone.Mid);
        pen.Line("M0,-116 l34,-26 h24", Nib.Bold);
    }

    public static void Horseshoes(Pen pen)
    {
        pen.Round(-120, -140, 240, 140, 5, Tone.Light).Planks(35, 0);
        for (var shoe = 0; shoe < 8; shoe++)
            pen.Tube($"M{shoe % 4 * 56 - 98},{shoe / 4 * 62 - 120} c-16,56 44,56 28,0", 9);
    }

    public static void Kiln(Pen pen)
    {
        pen.Lurk(120, -290);
        pen.Path("M-180,0 C-200,-300 -70,-300 -54,-490 H54 C70,-300 200,-300 180,0Z", Tone.Pale).Bricks(0.8f).Shaded(36, 0);
        pen.Arch(-96, -250, 192, 150, Tone.Dark);
        pen.Row(-84, 84, -102, [Housewares.Jug, Housewares.Bowls], 80);
        Fire(pen, pen.Arch(-60, -80, 120, 80, Tone.Deep));
    }

    public static void PottersWheel(Pen pen)
    {
        pen.Put(-96, -4, Furniture.Stool, 0.8f);
        pen.Put(-96, 0, potter => Folk.Seated(potter, _ => { }));
        pen.Drum(20, -12, 62, 14, Tone.Mid);
        pen.Tube("M20,-28 V-86", 14, Tone.Dark);
        pen.Drum(20, -84, 54, 10, Tone.Light);
        pen.Path("M0,-94 C-40,-130 4,-146 2,-174 H38 C36,-146 80,-130 40,-94Z", Tone.Mid).Hatch(13, 0);
    }

    public static void SewingMachine(Pen pen)
    {
        pen.Line("M34,-44 V-8", Nib.Line);
        pen.Path("M-48,-8 V-74 Q-48,-90 -30,-90 H48 V-40 H22 V-62 H-12 Q-22,-60 -20,-8Z", Tone.Deep);
        pen.Round(-64, -86, 14, 52, 7);
        pen.Rect(-16, -110, 16, 20, Tone.Light, Nib.Fine);
        pen.Round(-60, -12, 124, 12, 3, Tone.Mid);
    }

    public static void Dummy(Pen pen)
    {
        pen.Line("M0,-120 V-24 M-36,0 Q0,-50 36,0", Nib.Bold);
        pen.Circle(0, -278, 11, Tone.Dark);
        pen.Corner(50, -110, 1);
        var side = Shape.Path("M-12,-268 L-48,-250 Q-40,-210 -26,-190 Q-70,-140 -72,-70 Q-36,-60 0,-60");
        Housewares.Decorate(pen, pen.Draw(side.To(side.Mirrored())));
        pen.Tube("M-26,-190 H26", 11, Tone.Dark);
    }

    public static void Wheels(Pen pen)
    {
        Street.Wheel(pen, -50, -64, 62);
        Street.Wheel(pen, 56, -50, 48);
    }

    public static void Tyres(Pen pen)
    {
        var y = -22;
        for (var tyres = pen.Dice.Int(2, 4); tyres > 0; tyres--, y -= 34)
            pen.Drum(pen.Dice.Spread(6), y, 72, 32, Tone.Dark).Hatch(16, 70);
        pen.Oval(0, y + 2, 44, 11, Tone.Deep);
        pen.Peek(0, y + 12, 130);
    }

    public static void Blueprint(Pen pen)
    {
        using var askew = pen.At(0, 0, turn: pen.Dice.Spread(4));
        pen.Rect(-100, -150, 200, 150).Tiles(25, 25, 0, 0.2f);
        pen.Put(-26, -16, pen.Dice.Pick<Prop>(Toys.Robot, Toys.Engine, Toys.Boat, Tools.Cog), 0.95f);
        pen.Line("M40,-120 h44 M40,-102 h34 M40,-84 h40 M62,-64 v44 m-7,-8 l7,8 l7,-8", Nib.Hair);
        pen.BothSides(() => pen.Dot(-90, -140, 5));
    }

    public static void DrawingBoard(Pen pen)
    {
        pen.Perch(0, -4, 160, 110);
        pen.Tube("M-84,0 L-50,-200 M84,0 L50,-200", 12, Tone.Mid);
        pen.Lurk(30, -290);
        pen.Put(0, -116, Blueprint, 1.2f);
        pen.Put(-190, 4, Folk.Person);
    }

    public static void Goggles(Pen pen)
    {
        pen.Tube("M-30,-16 Q0,-26 30,-18", 9, Tone.Dark);
        pen.Circle(-4, -24, 11, Tone.Paper, Nib.Fine);
        pen.Circle(19, -24, 11, Tone.Paper, Nib.Fine);
    }

    public static void Fire(Pen pen, Patch mouth) => mouth.With(() =>
    {
        var box = mouth.Shape.Bounds;
        for (var x = box.Left + 26; x < box.Right - 16; x += 24)
        {
            var flame = Shape.Leaf(x, box.Bottom + 10, box.Height * pen.Dice.Range(0.5f, 0.9f), pen.Dice.Spread(12) - 90, 0.2f);
            pen.Draw(flame, pen.Dice.Pick(Tone.Paper, Tone.Light), Nib.Fine);
        }
    });
}
