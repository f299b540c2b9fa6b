using System.ComponentModel;
using System.Reflection;

namespace Vuvizivavu.GameServices;

/// <summary>Reads the members of enumerations and their attributes.</summary>
public static class EnumExtension
{
    /// <summary>The member's description; without one, its name if <paramref name="nameInstead"/> allows.</summary>
    public static string GetDescription(this Enum value, bool nameInstead = true) =>
        value.GetAttribute<DescriptionAttribute>()?.Description
        ?? (nameInstead ? value.ToString() : throw new NullReferenceException("没有找到DescriptionAttribute"));

    public static T? GetAttribute<T>(this Enum value) where T : Attribute =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<T>();

    /// <summary>Every member of the value's enumeration, ascending.</summary>
    public static List<TEnum> GetValues<TEnum>(this TEnum value) where TEnum : struct, Enum =>
        [.. Enum.GetValues<TEnum>()];

    /// <summary>Replaces the list's content with every member of the value's enumeration, ascending.</summary>
    public static void GetValuesNonAlloc<TEnum>(this TEnum value, List<TEnum> list) where TEnum : struct, Enum
    {
        list.Clear();
        list.AddRange(Enum.GetValues<TEnum>());
    }
}
