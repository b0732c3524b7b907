/*
 * Sends an EDIT statement about EXPERIENCE for each theme the experience feature reports. The
 * event gives the values before and after, from which the handler works out the change. No
 * question is involved, so it goes through Record and is not dropped for want of one.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.Features;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>Records what each theme gained in a game. Points start again at each level, so the change can be negative.</summary>
public sealed class SoAnalyticsExperience(SoFtExperience featureExperience) : BaseSoAnalytics
{
    private readonly SoFtExperience _featureExperience = featureExperience;

    public override void Init() => _featureExperience.ExperienceGained += OnExperienceGained;

    public override void Clear() => _featureExperience.ExperienceGained -= OnExperienceGained;

    private static void EditExperience(string roomId, string themeId, string themeName, int points, int modifier) =>
        AddAnalyticStatement(
            Verbs.EDIT, Activities.EXPERIENCE, GetEditExperienceExtensions(roomId, themeId, themeName, points, modifier));

    /// <summary>
    /// Carries a theme where the other edited quantities carry a question, which is why the shared
    /// list isn't used.
    /// </summary>
    private static ExtensionValue[] GetEditExperienceExtensions(
        string roomId, string themeId, string themeName, int points, int modifier) =>
    [
        (Extensions.roomId, roomId),
        (Extensions.themeId, themeId),
        (Extensions.themeName, themeName),
        (Extensions.currentQuantity, points),
        (Extensions.modifier, modifier),
    ];

    /// <summary>
    /// The change is after minus before: from 90 points to 15, past a new level, it sends a
    /// quantity of 15 and a modifier of -75. The event has the theme's id but not its name.
    /// </summary>
    private void OnExperienceGained(string themeId, ExperienceDataValue before, ExperienceDataValue after) => Record(() =>
        EditExperience(NO_ROOM, themeId, themeName: "", after.ExperiencePoint, after.ExperiencePoint - before.ExperiencePoint));
}
