using System.Reflection;
using System.Runtime.CompilerServices;
using Purrloom.Engine;
using Purrloom.Game.Tests.Fixtures;
using static Purrloom.Game.Tests.Fixtures.MethodCode;

namespace Purrloom.Game.Tests.Drawing;

/// <summary>
/// The window draws a graphic again only when the stage sees it change, so whatever can be set on a graphic from
/// outside it and changes what it draws has to say so. This reads the setters of every graphic of the game and the
/// libraries: each stores its value with SetDrawn, calls Stage.Invalidate or sets HasChanged, itself or through a
/// method of the graphic that it calls, or is marked <see cref="NotDrawnAttribute"/> with the reason. A field that can
/// be set from outside has no setter to say it, so it needs the mark. A graphic that changes unseen is drawn in every
/// frame and needs none.
/// </summary>
public sealed class DrawnPropertyTests
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly PropertyInfo ChangesUnseenProperty =
        typeof(Graphic).GetProperty("ChangesUnseen", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly MethodInfo[] Marks =
    [
        typeof(Graphic).GetMethod("SetDrawn", BindingFlags.Instance | BindingFlags.NonPublic)!,
        typeof(Graphic).GetProperty("HasChanged", Declared)!.SetMethod!,
        typeof(Stage).GetMethod(nameof(Stage.Invalidate))!,
    ];

    [Fact]
    public void Whatever_can_be_set_on_a_graphic_marks_it_drawn_or_says_why_it_need_not()
    {
        var graphics = OurAssemblies.All().SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(Graphic).IsAssignableFrom(type));

        var forgotten = Forgotten(graphics);

        Assert.True(forgotten.Count == 0, $"Set without marking the graphic drawn, nor marked NotDrawn:\n{string.Join("\n", forgotten)}");
    }

    [Fact]
    public void The_scan_catches_what_forgets_and_passes_over_a_type_only_if_all_of_its_graphics_change_unseen()
    {
        var forgotten = Forgotten(typeof(DrawnPropertyTests).GetNestedTypes(BindingFlags.NonPublic)
            .Where(type => typeof(Graphic).IsAssignableFrom(type)));

        Assert.Equal(["Forgetful.Turn", "Plain.Tint", "Plain.Turn", "Restless.Turn"], forgotten);
    }

    /// <summary>The members of the graphics that can be set from outside them and that nothing marks drawn.</summary>
    private static List<string> Forgotten(IEnumerable<Type> graphics)
    {
        var all = graphics.ToList();
        return
        [
            .. all
                .Where(type => !ChangesUnseen(type, all))
                .SelectMany(type => Settable(type).Where(member => !member.IsDefined(typeof(NotDrawnAttribute))))
                .Where(member => member is FieldInfo || !MarksDrawn(((PropertyInfo)member).SetMethod!, []))
                .Select(member => $"{member.DeclaringType!.Name}.{member.Name}")
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// The properties and fields declared on the type that code outside it can set after it is made: public, internal
    /// or protected internal, neither init-only nor read-only. Those of its bases are their own.
    /// </summary>
    private static IEnumerable<MemberInfo> Settable(Type type)
    {
        var properties = type.GetProperties(Declared).Where(property => property.SetMethod is { IsAbstract: false } setter
            && IsOpen(setter) && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)));
        var fields = type.GetFields(Declared)
            .Where(field => (field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly) && !field.IsInitOnly && !field.IsLiteral);
        return properties.Cast<MemberInfo>().Concat(fields);
    }

    private static bool IsOpen(MethodInfo method) => method.IsPublic || method.IsAssembly || method.IsFamilyOrAssembly;

    /// <summary>Whether the setter, or a method of a graphic that it calls, marks the graphic drawn.</summary>
    private static bool MarksDrawn(MethodBase method, HashSet<MethodBase> seen)
    {
        if (!seen.Add(method))
            return false;

        foreach (var called in Calls(method))
        {
            var definition = called is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericMethodDefinition() : called;
            if (Marks.Contains(definition))
                return true;
            if (typeof(Graphic).IsAssignableFrom(called.DeclaringType) && MarksDrawn(called, seen))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether every graphic of the type, its heirs' included, says when it is made that what it draws changes unseen:
    /// a member of the type is set on each of them.
    /// </summary>
    private static bool ChangesUnseen(Type type, IEnumerable<Type> graphics)
    {
        var made = graphics
            .Where(graphic => type.IsAssignableFrom(graphic) && !graphic.IsAbstract && !graphic.ContainsGenericParameters)
            .Select(graphic => Activator.CreateInstance(graphic, nonPublic: true))
            .ToList();
        return made.Count > 0 && made.All(graphic => (bool)ChangesUnseenProperty.GetValue(graphic)!);
    }

    private class Plain : Graphic
    {
        public Color Tint = Color.Black;

        public float Turn { get; set; }

        protected override void Draw(Painter painter)
        {
        }
    }

    private class Marked : Graphic
    {
        public virtual float Turn { get; set => SetDrawn(ref field, value); }

        /// <summary>Through the graphic's own property, which marks it.</summary>
        public float Degrees { get => Turn; set => Turn = value; }

        public int Level
        {
            get;
            set
            {
                field = value;
                Stage.Invalidate();
            }
        }

        [NotDrawn("A fixture of the scan")]
        public int Tag { get; set; }

        public int Made { get; init; }

        public readonly int Fixed = 1;

        protected int OnlyForHeirs { get; set; }

        private int Own { get; set; }

        protected override void Draw(Painter painter) => GC.KeepAlive((Fixed, OnlyForHeirs, Own));
    }

    private sealed class Forgetful : Marked
    {
        public override float Turn { get; set; }
    }

    private sealed class Unseen : Graphic
    {
        public float Turn { get; set; }

        protected override bool ChangesUnseen => true;

        protected override void Draw(Painter painter)
        {
        }
    }

    /// <summary>Changes unseen while it has rows to lay out, as it has from the start.</summary>
    private sealed class Computed : Graphic
    {
        private readonly List<string> _rows = ["first"];

        public float Turn { get; set; }

        protected override bool ChangesUnseen => _rows.Count > 0;

        protected override void Draw(Painter painter)
        {
        }
    }

    /// <summary>Changes unseen, but an heir of it does not, and the heir's turn is set through it.</summary>
    private class Restless : Graphic
    {
        public float Turn { get; set; }

        protected override bool ChangesUnseen => true;

        protected override void Draw(Painter painter)
        {
        }
    }

    private sealed class Settled : Restless
    {
        protected override bool ChangesUnseen => false;
    }
}
