using System.Reflection;
using System.Reflection.Emit;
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
    public void The_scan_catches_a_plain_property_a_field_and_an_override_that_forgets()
    {
        var forgotten = Forgotten(typeof(DrawnPropertyTests).GetNestedTypes(BindingFlags.NonPublic)
            .Where(type => typeof(Graphic).IsAssignableFrom(type)));

        Assert.Equal(["Forgetful.Turn", "Plain.Tint", "Plain.Turn"], forgotten);
    }

    /// <summary>The members of the graphics that can be set from outside them and that nothing marks drawn.</summary>
    private static List<string> Forgotten(IEnumerable<Type> graphics) =>
    [
        .. graphics
            .Where(type => !ChangesUnseen(type))
            .SelectMany(type => Settable(type).Where(member => !member.IsDefined(typeof(NotDrawnAttribute))))
            .Where(member => member is FieldInfo || !MarksDrawn(((PropertyInfo)member).SetMethod!, []))
            .Select(member => $"{member.DeclaringType!.Name}.{member.Name}")
            .Order(StringComparer.Ordinal),
    ];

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

    /// <summary>Whether the graphic says, without condition, that what it draws changes unseen.</summary>
    private static bool ChangesUnseen(Type type) =>
        type.GetProperty("ChangesUnseen", BindingFlags.Instance | BindingFlags.NonPublic)!.GetMethod!.GetMethodBody()?.GetILAsByteArray()
            is { } il && Instructions(il).Select(instruction => instruction.Op).SequenceEqual([OpCodes.Ldc_I4_1, OpCodes.Ret]);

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
}
