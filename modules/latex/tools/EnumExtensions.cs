using System.ComponentModel;
using System.Reflection;
using Orvane.LaTex.Data;

namespace Orvane.LaTex.Tools;

public static class EnumExtensions
{
    /// <summary>Falls back on the value's name, or its number when it has none.</summary>
    public static string GetDescription<T>(this T enumerationValue) where T : struct
    {
        if (enumerationValue is not Enum value)
            throw new ArgumentException("EnumerationValue must be of Enum type", nameof(enumerationValue));

        var name = value.ToString();
        return typeof(T).GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }

    /// <summary>The reply that an update gets in this mode.</summary>
    public static MessageType ToMessageType(this UpdateType updateType) => updateType switch
    {
        UpdateType.ADAPT_HEIGHT => MessageType.HEIGHT,
        UpdateType.ADAPT_FONT_SIZE => MessageType.FONT_SIZE,
        _ => throw new InvalidOperationException(),
    };
}
