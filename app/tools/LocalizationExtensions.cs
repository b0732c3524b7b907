using Orvane.Engine.Localization;

namespace Orvane.Tavrenic.Tools;

public static class LocalizationExtensions
{
    /// <summary>Every localised text that shows the variable is refreshed.</summary>
    public static void SetLocalVariableValue<T>(string groupName, string variableName, T value) =>
        Localizer.Current.SetVariable(groupName, variableName, value);
}
