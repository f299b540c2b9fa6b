namespace Purrloom.Content.Places.Alpine;

/// <summary>Trees under snow, and what is made of them.</summary>
internal static class Woods
{
    public static void Spruce(Pen pen) => Spruce(pen, pen.Dice.Int(3, 5), trimmed: false);

    public static void Sapling(Pen pen) => pen.Put(0, 0, tree => Spruce(tree, 2, trimmed: false), 0.66f);

    /// <summary>The great tree of the square, with presents under it.</summary>
    public static void FestiveTree(Pen pen)
    {
        Spruce(pen, 10, trimmed: true);
        pen.Draw(Shape.Star(0, -930, 64)).Shaded();
        pen.Row(-290, 290, 40, [Present], gap: 14);
    }

    public static void BareTree(Pen pen)
    {
        var side = pen.Dice.Sign();
        using var mirror = pen.At(0, 0, pen.Dice.Range(0.9f, 1.1f), flip: side < 0);
        var limbs = Shape.Paths(
            "M0,-170 Q-60,-240 -200,-256 M0,-230 Q70,-320 190,-350 M-4,-290 Q-60,-380 -130,-440 M0,-290 Q30,-400 40,-490");
        foreach (var (x, y, angle) in limbs.SelectMany(limb => limb.Every(56).Skip(1)))
        {
            using (pen.At(x, y, turn: angle + pen.Dice.Sign() * 44))
                pen.Line("M0,0 q30,-6 62,2 m-30,-4 l20,-20", Nib.Line);
        }

        pen.Merge(Tone.Mid, [Shape.Path("M0,-14 Q-10,-160 0,-310").Thick(60, 30), .. limbs.Select(limb => limb.Thick(30, 9))]);
        Snow.Cap(pen, Shape.Path("M-196,-262 Q-110,-254 -50,-226"), 14);
        Snow.Cap(pen, Shape.Path("M60,-300 Q120,-340 186,-356"), 14);
        Snow.Cap(pen, Shape.Line(-44, 4, 44, 4));
        pen.Ledge(-120, -262, 190);
        pen.Put(140, -356, Creatures.Bird, 0.8f);
        pen.Line(130, -326, 130, -280);
        pen.Put(130, -214, Street.Lantern, 0.75f);
    }

    public static void Holly(Pen pen)
    {
        var half = pen.Dice.Range(66, 92);
        pen.Lurk(0, -104);
        var top = Shape.Path($"M{-half},0 C{-half * 1.2f},-130 {half * 1.2f},-130 {half},0");
        pen.Draw(top.Scalloped(30, pen.Dice), Tone.Light).Leafy(34).Sprinkle(36, (x, y) => pen.Dot(x, y, 4.5f, Tone.Deep));
        Snow.Cap(pen, Shape.Rope(-half * 0.74f, -62, half * 0.74f, -62, -24), 26);
    }

    public static void Woodpile(Pen pen)
    {
        var logs = pen.Dice.Int(4, 6);
        var half = logs * 19;
        pen.Corner(-half - 8, -70, -1);
        for (var row = 0; row < 3; row++)
        {
            for (var x = 19 - half + row % 2 * 19; x < half - row % 2 * 19; x += 38)
                pen.Circle(x, -19 - row * 33, 20, Tone.Pale).Pen.Line(Shape.Circle(x, -19 - row * 33, 9), Nib.Hair, 0.7f);
        }

        pen.BothSides(() => pen.Tube($"M{-half - 6},-4 V-110", 11, Tone.Dark));
        Snow.Cap(pen, Shape.Line(4 - half, -98, half - 4, -98));
        pen.Ledge(0, -112, 220);
    }

    public static void Stump(Pen pen)
    {
        pen.Drum(0, -12, 54, 50, Tone.Mid, 46, Tone.Paper).Hatch(16, 86);
        if (pen.Dice.Chance())
        {
            pen.Perch(0, -60, 150);
            return;
        }

        pen.Tube("M4,-88 L76,-150", 10, Tone.Light);
        pen.Path("M-14,-98 l20,-14 l30,46 q-20,8 -40,4Z", Tone.Dark);
    }

    public static void BirdTable(Pen pen)
    {
        pen.Tube("M0,-4 V-170 M-52,-180 v-80 M52,-180 v-80", 12, Tone.Mid);
        pen.Put(0, -180, Creatures.Bird, 0.8f);
        pen.Round(-74, -182, 148, 14, 4, Tone.Light);
        pen.Poly([-80, -252, 0, -304, 80, -252], Tone.Mid);
        Snow.Cap(pen, Shape.Curve(-80, -256, 0, -300, 80, -256));
        pen.Put(60, 6, Creatures.Bird, 0.8f, flip: true);
    }

    public static void Present(Pen pen)
    {
        float half = pen.Dice.Range(34, 52), height = pen.Dice.Range(54, 88);
        pen.Lurk(0, -height - 4);
        Housewares.Decorate(pen, pen.Box(-half, -height, 2 * half, height, 30, pen.Dice.Pick(Tone.Paper, Tone.Light)));
        pen.Rect(-7, -height, 14, height, Tone.Dark, Nib.Hair);
        pen.Line($"M6,{-height - 4} c-44,-6 -20,-40 0,0 c44,-6 20,-40 0,0", Nib.Line);
    }

    private static void Spruce(Pen pen, int tiers, bool trimmed)
    {
        var tone = pen.Dice.Pick(Tone.Mid, Tone.Mid, Tone.Dark);
        pen.Rect(-16, -70, 32, 70, Tone.Mid);
        for (var tier = 0; tier < tiers; tier++)
        {
            float half = 36 + (tiers - tier) * (trimmed ? 34 : 24), y = -54 - tier * 78;
            var bough = Shape.Path($"M{-half},{y - 8} Q{-half * 0.4f},{y - 60} 0,{y - 140} Q{half * 0.4f},{y - 60} {half},{y - 8}");
            var snow = new Shape([new(-half, y - 150), new(half, y - 150), .. Hem(y - (trimmed ? 62 : 42), 44, 0.3f).Points]);
            pen.Draw(new Shape([.. bough.Points, .. Hem(y - 8, 26, -0.3f).Points]), tone)
                .With(() => pen.Draw(snow, Tone.Paper, Nib.Fine).Shaded(half * 0.6f, 0, Tone.Pale));
            if (!trimmed)
                continue;

            foreach (var (x, top, _) in Hem(y - 14, 400, 0).Every(84))
                Housewares.Decorate(pen, pen.Circle(x, top, 19, pen.Dice.Pick(Tone.Paper, Tone.Light)));
            if (tier % 3 == 1)
                pen.Ledge((tier % 2 * 2 - 1) * half * 0.6f, y - 30, 170);

            Shape Hem(float level, float size, float bulge) =>
                Shape.Rope(half, level, -half, level, 14).Scalloped(size, pen.Dice, bulge);
        }
    }
}
