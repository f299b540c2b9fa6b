using System.ComponentModel;
using System.Reflection;

namespace Purrloom.Game.Extensions;

/// <summary>Reads the texts attached to enumeration members.</summary>
internal static class EnumExtension
{
    /// <summary>The member's <see cref="DescriptionAttribute"/> text; without one, its name or null.</summary>
    public static string? Description(this Enum value, bool nameInstead = true)
    {
        var name = value.ToString();
        var description = value.GetType().GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description;
        return description ?? (nameInstead ? name : null);
    }
}
