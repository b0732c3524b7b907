/*
 * Finds an enum member's description by reflection on the field of the same name.
 */
using System.ComponentModel;
using System.Reflection;

namespace Orvane.Tavrenic.Tools;

public static class EnumExtensions
{
    /// <summary>The text of the member's <see cref="DescriptionAttribute"/>, else its name.</summary>
    public static string GetDescription<T>(this T enumerationValue) where T : struct
    {
        if (enumerationValue is not Enum member)
            throw new ArgumentException("EnumerationValue must be of Enum type", nameof(enumerationValue));
        var name = member.ToString();
        // A combination of flags or an undefined number may match no field, and then gives its
        // ToString text.
        return typeof(T).GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }
}
