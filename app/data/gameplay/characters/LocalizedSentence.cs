using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>One dialog line, with the name of its moment.</summary>
public sealed class LocalizedSentence(string moment, ThemeLocalizedString line)
    : SerializableKeyValuePair<string, ThemeLocalizedString>(moment, line);
