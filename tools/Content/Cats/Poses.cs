/*
 * Holds the table of cat poses, grouped by how the cat uses its spot: sitting, lying, moving,
 * hanging over a ledge or peeping out. An entry gives the head's place and tilt, the expressions
 * to roll from, and callbacks that draw the body. Building the table draws nothing; Pose.Wearing
 * later runs Body, then the head, then Front, so a part's callback and its place in it decide what
 * covers what. Coordinates are about the spot's point, with y growing downwards: perched cats rest
 * on 0, and the others may reach below it.
 */
namespace Purrloom.Content.Cats;

/// <summary>Every pose that a cat can take. <c>scripts/content cats</c> draws them all on one sheet.</summary>
internal static class Poses
{
    /// <summary>
    /// The neck is a straight cut at y = -66. The head hides it: centred at about -84, its chin
    /// comes down to about -51.
    /// </summary>
    private const string Seated =
        "M-22,-66 C-34,-50 -42,-28 -38,-12 C-36,-4 -28,-2 -20,-2 H20 C28,-2 36,-4 38,-12 C42,-28 34,-50 22,-66Z";

    /// <summary>
    /// The left flank runs up and the right one down, because markings hang to the right of a
    /// line's direction. Reversed, they would fall outside the trunk and be clipped away.
    /// </summary>
    private const string SeatedFlanks = "M-39,-14 C-40,-28 -35,-44 -28,-56 M28,-56 C35,-44 40,-28 39,-14";

    private const string SeatedSideways =
        "M0,-72 C-26,-62 -47,-42 -45,-17 C-44,-6 -36,-2 -24,-2 H30 C38,-2 38,-11 31,-13 C34,-30 38,-48 32,-68Z";

    /// <summary>
    /// Follows only the back, so the chest on the right gets no markings of its own.
    /// </summary>
    private const string SeatedBack = "M-45,-16 C-46,-38 -32,-54 -16,-64";

    private const string Loafing =
        "M-64,-23 C-64,-52 -38,-62 -10,-60 C18,-60 48,-48 50,-20 C51,-8 44,-2 32,-2 H-44 C-58,-2 -64,-9 -64,-23Z";

    /// <summary>
    /// Stops at x = -10, since the head of a loafing cat covers most of what lies further right.
    /// </summary>
    private const string LoafingBack = "M-63,-32 C-58,-54 -36,-62 -10,-60";

    /// <summary>
    /// Repeats weight the roll: Calm and Wide hold two of the nine places each, the others one.
    /// </summary>
    private static readonly Expression[] Awake =
        [Expression.Calm, Expression.Calm, Expression.Wide, Expression.Wide, Expression.Happy, Expression.Wink, Expression.Meow, Expression.Blep, Expression.Sly];

    private static readonly Expression[] Keen = [Expression.Wide, Expression.Calm, Expression.Sly, Expression.Wide, Expression.Blep];
    private static readonly Expression[] Cosy = [Expression.Happy, Expression.Asleep, Expression.Calm, Expression.Wink];
    private static readonly Expression[] Merry = [Expression.Happy, Expression.Meow, Expression.Wink, Expression.Wide];
    /// <summary>
    /// With a single entry, the roll can give nothing but closed eyes.
    /// </summary>
    private static readonly Expression[] Sleeping = [Expression.Asleep];

    /// <summary>
    /// Static initialisers run from top to bottom, and the methods called here read the expression
    /// arrays. This must stay below them, or the poses would be given null arrays.
    /// </summary>
    public static IReadOnlyList<Pose> All { get; } = [.. Sitting(), .. Lying(), .. Moving(), .. Dangling(), .. Peeping()];

    private static Pose[] Sitting() =>
    [
        new("sit", SpotKind.Perch, new(0, -84), -5, Awake, fur =>
        {
            // The tail starts inside the trunk's outline and is drawn first, so that the trunk
            // hides its root. Most poses here depend on this order.
            fur.Tail("M26,-12 C56,-8 66,-28 57,-44 C52,-54 54,-62 61,-66");
            SitFacing(fur);
        }),
        new("sit sideways", SpotKind.Perch, new(15, -86), 6, Awake, fur =>
        {
            fur.Tail("M-36,-11 C-64,-8 -76,-24 -68,-42 C-64,-52 -66,-60 -74,-64");
            SitSideways(fur);
        }) { Gaze = 4 },
        new("wave", SpotKind.Perch, new(-3, -84), -9, Merry, fur =>
        {
            fur.Tail("M-26,-12 C-54,-8 -64,-26 -58,-48");
            // The raised leg stands in for the right foreleg, which SitFacing is told to leave
            // out. The trunk drawn next covers its shoulder end, and the sole in Front caps its
            // tip at about (54,-74).
            fur.Legs("M24,-44 C42,-48 52,-58 54,-74");
            SitFacing(fur, bothLegs: false);
        }, fur => fur.Sole(55, -80, 12)),
        new("wash", SpotKind.Perch, new(13, -84), 14, [Expression.Happy, Expression.Asleep], fur =>
        {
            fur.Tail("M-36,-11 C-56,-6 -74,-10 -78,-30");
            SitSideways(fur);
        }, fur => fur.Arm("M12,-36 C30,-32 38,-42 33,-56")) { Gaze = 3 },
        new("slouch", SpotKind.Perch, new(0, -82), 7, Awake, fur =>
        {
            fur.Tail("M30,-10 C56,-6 72,-14 72,-36");
            // The seated flank lines serve this wider trunk too, as they still lie within it.
            fur.Trunk("M-26,-64 C-40,-48 -46,-26 -38,-10 C-30,1 30,1 38,-10 C46,-26 40,-48 26,-64Z", SeatedFlanks);
            fur.Crease("M-27,-46 C-22,-30 -6,-30 -10,-45 M27,-46 C22,-30 6,-30 10,-45");
            fur.Sole(-31, -14, -22);
            fur.Sole(31, -14, 22);
        }),
        new("beg", SpotKind.Perch, new(3, -108), -8, Keen, fur =>
        {
            fur.Tail("M-18,-20 C-44,-10 -60,-22 -56,-46");
            fur.Trunk(
                "M-20,-88 C-30,-66 -36,-40 -28,-22 C-20,-8 22,-8 30,-22 C38,-40 32,-66 24,-88Z",
                "M-30,-26 C-34,-44 -30,-62 -24,-78",
                "M-14,-28 L-15,-10 M16,-28 L18,-10");
            // The paws lie on the chest, so they follow the trunk. They can stay behind the head
            // because the chin ends at about -108 + 33 = -75, just above them.
            fur.Paw(-10, -64, -20);
            fur.Paw(17, -66, 15);
        }) { Gaze = 2 },
    ];

    private static Pose[] Lying() =>
    [
        new("loaf", SpotKind.Perch, new(25, -47), 0, Cosy, fur =>
        {
            fur.Trunk(Loafing, LoafingBack);
            // Here the tail is wrapped round the front of the body, so it comes after the trunk.
            fur.Tail("M-60,-19 C-56,-6 -36,-6 -18,-9");
        }, fur =>
        {
            // The chin comes down to -47 + 33 = -14, level with the tops of the paws, so these
            // must be drawn after the head.
            fur.Paw(12, -8);
            fur.Paw(39, -8);
        }),
        new("curl", SpotKind.Perch, new(24, -38), 13, Sleeping, fur =>
        {
            // The tail is left to Front, because it curls round under the chin and has to lie over
            // it.
            fur.Trunk(
                "M-62,-30 C-62,-62 -32,-74 -6,-72 C24,-70 50,-52 50,-26 C50,-6 20,-2 -8,-2 C-40,-2 -62,-6 -62,-30Z",
                "M-62,-34 C-58,-62 -32,-74 -6,-72");
            fur.Crease("M-42,-24 C-42,-40 -30,-44 -22,-42");
        }, fur => fur.Tail("M-57,-22 C-50,-4 -16,-3 12,-6")),
        new("sprawl", SpotKind.Perch, new(42, -38), 9, Cosy, fur =>
        {
            fur.Tail("M-58,-22 C-80,-20 -90,-34 -84,-54");
            fur.Trunk(
                "M-66,-22 C-66,-46 -40,-52 -14,-48 C10,-46 44,-44 46,-20 C46,-6 30,-2 16,-2 H-44 C-58,-2 -66,-8 -66,-22Z",
                "M-64,-30 C-56,-48 -36,-51 -2,-47");
            fur.Crease("M-44,-30 C-30,-34 -22,-24 -26,-15 C-12,-17 -8,-4 -18,-2");
        }, fur =>
        {
            fur.Paw(24, -5, 10);
            fur.Paw(64, -4, -25);
        }) { Gaze = 2 },
        new("belly up", SpotKind.Perch, new(46, -36), 28, Merry, fur =>
        {
            fur.Tail("M-52,-14 C-72,-6 -88,-12 -90,-32");
            // The far legs go first, in a paler tone, so that the trunk covers where they join it.
            fur.Legs("M-24,-40 L-22,-68 M8,-40 L4,-68", far: true);
            // The cat lies on its back, so the back line runs along the ground from right to left.
            // That keeps the body on its right, and the markings grow upwards from the ground.
            fur.Trunk(
                "M-60,-26 C-60,-50 -34,-56 -10,-54 C14,-52 36,-44 36,-22 C36,-6 16,-2 -10,-2 C-36,-2 -60,-4 -60,-26Z",
                "M10,-2 C-20,-1 -44,-2 -56,-14",
                "M-42,-34 L-52,-62");
            fur.Sole(-53, -66, -20);
            fur.Arm("M2,-26 C-2,-38 -6,-46 -14,-48");
        }),
    ];

    private static Pose[] Moving() =>
    [
        new("walk", SpotKind.Perch, new(38, -68), 0, Awake, fur =>
        {
            fur.Tail("M-48,-56 C-68,-62 -72,-82 -66,-96 C-62,-106 -64,-112 -70,-116");
            fur.Legs("M-28,-36 L-20,-9 M18,-36 L10,-9", far: true);
            // The near legs are passed to Trunk, which merges them with the body without an
            // outline between; the far pair above stays separate behind it.
            fur.Trunk(
                "M-58,-46 C-58,-70 -36,-72 -12,-69 C10,-68 42,-70 44,-46 C44,-26 20,-22 -8,-23 C-36,-22 -58,-24 -58,-46Z",
                "M-54,-62 C-44,-72 -28,-71 -2,-68",
                "M-44,-40 Q-46,-24 -54,-10 M28,-40 L40,-10");
        }) { Gaze = 5 },
        new("stretch", SpotKind.Perch, new(40, -47), -6, [Expression.Meow, Expression.Happy, Expression.Asleep], fur =>
        {
            fur.Tail("M-48,-72 C-66,-88 -64,-108 -50,-116 C-42,-120 -35,-118 -32,-112");
            fur.Legs("M-28,-46 L-27,-9 M36,-16 L82,-12", far: true);
            // The rump stays high while the chest sinks towards the ground, so the back line
            // slopes down to the right and the near foreleg reaches far forward.
            fur.Trunk(
                "M-60,-60 C-56,-84 -26,-86 -12,-69 C0,-54 18,-46 36,-42 L40,-10 C14,-4 -12,-18 -30,-32 "
                + "C-48,-34 -62,-44 -60,-60Z",
                "M-56,-72 C-44,-86 -24,-82 -4,-60",
                "M-46,-52 L-51,-10 M14,-18 Q36,-7 66,-8");
        }) { Gaze = 3 },
        new("pounce", SpotKind.Perch, new(34, -42), 4, Keen, fur =>
        {
            fur.Tail("M-50,-54 C-74,-58 -66,-84 -78,-94 C-82,-98 -88,-98 -92,-95");
            fur.Trunk(
                "M-62,-38 C-62,-68 -30,-74 -10,-60 C4,-52 30,-50 36,-30 C36,-10 10,-8 -10,-12 C-40,-8 -62,-12 -62,-38Z",
                "M-61,-48 C-54,-70 -30,-72 -8,-58",
                "M-48,-22 Q-44,-8 -26,-9");
            fur.Crease("M-38,-44 C-24,-42 -20,-28 -28,-18");
        }, fur =>
        {
            fur.Paw(16, -7);
            fur.Paw(52, -7, -15);
        }) { Gaze = 4 },
        new("play", SpotKind.Perch, new(2, -84), 13, Keen, fur =>
        {
            fur.Pen.Line("M62,-4 C80,4 84,-10 96,-3");
            // Moves only the tail and body left, to make room for the ball. The sideways seat has
            // its head at x = 15, and 15 - 12 = 3 is close to this pose's 2. Ball and arm are
            // given in unshifted coordinates.
            using (fur.Pen.At(-12, 0))
            {
                fur.Tail("M-36,-11 C-58,-10 -66,-30 -58,-54");
                SitSideways(fur);
            }

            // Centred at -19 with a radius of 19, the ball just touches the ground at 0.
            fur.Pen.Circle(54, -19, 19, Tone.Light).With(() => fur.Pen.Line(
                "M36,-30 Q58,-28 66,-2 M34,-20 Q52,-18 56,2 M44,-38 Q66,-34 72,-12 M36,-8 L46,-15", Nib.Hair));
            // Drawn after the ball, so that the paw rests on top of it.
            fur.Arm("M8,-42 Q30,-50 46,-42");
        }) { Gaze = 5 },
    ];

    /// <summary>
    /// The ledge's edge is at y = 0; tails and legs with a positive y hang down over it.
    /// </summary>
    private static Pose[] Dangling() =>
    [
        new("sit on the edge", SpotKind.Ledge, new(0, -84), 7, Awake, fur =>
        {
            fur.Tail("M26,-14 C48,-8 48,14 42,28 C38,42 44,52 56,50");
            SitFacing(fur);
        }),
        new("drape", SpotKind.Ledge, new(34, -34), 8, Cosy, fur =>
        {
            fur.Tail("M-56,-20 C-76,-12 -72,14 -68,28 C-66,40 -72,48 -80,48");
            // The legs end at 22 and 28, below the edge, while the body itself stops at 0.
            fur.Trunk(
                "M-64,-20 C-64,-44 -40,-50 -14,-47 C10,-45 44,-42 46,-18 C46,-4 30,0 16,0 H-44 C-58,0 -64,-6 -64,-20Z",
                "M-62,-28 C-54,-46 -36,-50 -6,-46",
                "M-40,-12 Q-36,6 -40,22 M8,-10 L8,28");
        }, fur => fur.Paw(52, 1, -10)),
        new("loaf on the edge", SpotKind.Ledge, new(25, -47), -6, Awake, fur =>
        {
            fur.Tail("M-54,-18 C-74,-10 -70,14 -62,26 C-56,36 -56,46 -64,52");
            fur.Trunk(Loafing, LoafingBack);
            fur.Crease("M-44,-32 C-28,-36 -20,-24 -25,-14 C-12,-15 -10,-4 -18,-2");
        }, fur =>
        {
            fur.Paw(13, -5);
            fur.Paw(40, -5);
        }),
    ];

    /// <summary>
    /// A level head at -32 puts the chin at 1, right on the edge, so a plain peek needs no body.
    /// Heads raised to -42 leave a gap below the chin, which Shoulders fills.
    /// </summary>
    private static Pose[] Peeping() =>
    [
        new("peek", SpotKind.Peek, new(0, -32), 0, Awake, _ => { }, BothPaws),
        new("peek askew", SpotKind.Peek, new(2, -42), 13, Awake, Shoulders, BothPaws),
        new("peek and wave", SpotKind.Peek, new(-8, -42), -9, Merry, fur =>
        {
            fur.Legs("M24,-10 Q44,-16 48,-34");
            // Shifts the shoulders towards the head, which this pose holds 8 to the left.
            using (fur.Pen.At(-4, 0))
                Shoulders(fur);
        }, fur =>
        {
            fur.Paw(-24, 0);
            fur.Sole(49, -40, 14);
        }),
        new("doze on the edge", SpotKind.Peek, new(0, -31), -10, Cosy, _ => { }, fur =>
        {
            fur.Paw(-16, 3, -30);
            fur.Paw(28, 0, 10);
        }),
        new("lurk", SpotKind.Lurk, new(0, -32), -7, Keen, Chest) { LooseEnds = [new(-24, 30), new(24, 30)] },
        new("lurk, tail up", SpotKind.Lurk, new(0, -32), 8, Awake, fur =>
        {
            // Starts within the chest, which is drawn next and hides the root.
            fur.Tail("M22,20 C54,16 62,-4 58,-22 C56,-34 60,-42 68,-44");
            Chest(fur);
        }) { LooseEnds = [new(-24, 30), new(24, 30)] },
        new("round the corner", SpotKind.Corner, new(37, -8), 27, Keen, fur =>
            fur.Trunk("M-16,-6 L30,-10 C40,20 22,44 6,62 L-16,66Z", "M30,22 C26,36 18,50 6,62"))
        {
            LooseEnds = [new(-12, 0), new(-12, 60)],
        },
    ];

    /// <summary>
    /// Expects a head near (0,-84) to cover the neck. Callers draw the tail first, as the trunk
    /// would not hide it otherwise.
    /// </summary>
    private static void SitFacing(Fur fur, bool bothLegs = true)
    {
        fur.Trunk(Seated, SeatedFlanks);
        fur.Paw(-32, -7, 35);
        fur.Paw(32, -7, -35);
        // Forelegs follow the trunk, which would paint over them; their outline is open at the
        // shoulder, so they seem to grow out of the chest.
        fur.Arm("M-12,-36 L-10,-8");
        if (bothLegs)
            fur.Arm("M12,-36 L10,-8");
    }

    private static void SitSideways(Fur fur)
    {
        fur.Trunk(SeatedSideways, SeatedBack);
        // Haunch and foreleg are only creases on one trunk, so a pose that lifts a paw adds it
        // with Arm afterwards.
        fur.Crease("M-22,-40 C-8,-40 -1,-28 -5,-14 C5,-14 6,-3 0,-1 M15,-32 L14,-13 C21,-12 22,-4 18,-1");
    }

    private static void Shoulders(Fur fur) =>
        fur.Trunk("M-24,-28 C-30,-18 -33,-10 -33,-3 H33 C33,-10 30,-18 24,-28Z", "M-33,-2 L-27,-22");

    /// <summary>
    /// The body is cut off flat at y = 32. Poses that use it therefore list LooseEnds at y = 30, so
    /// that cover is sought for the cut.
    /// </summary>
    private static void Chest(Fur fur) =>
        fur.Trunk("M-24,-14 C-32,0 -34,18 -30,32 H30 C34,18 32,0 24,-14Z", "M-32,26 L-28,-6 M28,-6 L32,26");

    /// <summary>
    /// Passed as Front, so the paws lie over the chin and straddle the edge at 0.
    /// </summary>
    private static void BothPaws(Fur fur)
    {
        fur.Paw(-25, 1, 6);
        fur.Paw(25, 1, -6);
    }
}
