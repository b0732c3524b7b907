/*
 * Offers one logging method per value type, all ending in DebugLogValue, which writes the runtime
 * type and the value.
 */
namespace Orvane.OptionsMenu.Samples;

/// <summary>Logs the values that options send, to try a menu out.</summary>
public static class ValueDebugLogger
{
    public static void DebugLogFloat(float value) => DebugLogValue(value);

    public static void DebugLogBool(bool value) => DebugLogValue(value);

    public static void DebugLogString(string value) => DebugLogValue(value);

    public static void DebugLogInt(int value) => DebugLogValue(value);

    public static void DebugLogOption(OptionModel<Button> option) => DebugLogValue(option.EventSystemHandler);

    /// <summary>
    /// Invariant formatting keeps the decimal point in any locale: 0.5f logs as System.Single with
    /// 0.5.
    /// </summary>
    public static void DebugLogValue<T>(T value) where T : notnull =>
        Log.Info(FormattableString.Invariant($"{value.GetType().FullName} value: <color=yellow>{value}</color>"));
}
