using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;
using Orvane.LaTex.Data;

namespace Orvane.LaTex.Tools;

public static class EnumExtensions
{
    /// <summary>Falls back on the value's name, or its number when it has none.</summary>
    public static string GetDescription<T>(this T enumerationValue) where T : struct
    {
        if (enumerationValue is not Enum)
            throw new ArgumentException("EnumerationValue must be of Enum type", nameof(enumerationValue));

        // Every message names a few of them, and reading attributes takes longer than the rest of its handling.
        return Descriptions<T>.Known.GetOrAdd(enumerationValue, static key =>
        {
            var name = ((Enum)(object)key).ToString();
            return typeof(T).GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
        });
    }

    /// <summary>The reply that an update gets in this mode.</summary>
    public static MessageType ToMessageType(this UpdateType updateType) => updateType switch
    {
        UpdateType.ADAPT_HEIGHT => MessageType.HEIGHT,
        UpdateType.ADAPT_FONT_SIZE => MessageType.FONT_SIZE,
        _ => throw new InvalidOperationException(),
    };

    private static class Descriptions<T> where T : struct
    {
        public static readonly ConcurrentDictionary<T, string> Known = new();
    }
}
