/*
 * Checks that French punctuation is joined to its word by a no-break space and not a plain one.
 * The texts come from the tutorial's intro dialogs, the public static fields of three string
 * classes and the tutorial unit's JSON. One pattern is then run over them together.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tests.Authoring;

public sealed class FrenchSpacingTests
{
    /// <summary>Bubbles and dialogs are narrow: a plain space there would let a line begin with the mark.</summary>
    [Fact]
    public void The_tutorial_its_unit_the_challenge_and_the_contests_keep_each_mark_with_the_word_before_it()
    {
        using var host = new HeadlessHost();
        Game.Install(host.Runtime);
        var lines = Modes.Current.Tutorial.TutorialSteps
            .SelectMany(step => step.IntroDialogs)
            .Select(line => line.Value[ThemeLocalizedString.FR_KEY]);
        // Reflection takes in a new public static LocalizedString field without a change here.
        var labels = new[] { typeof(TutorialStrings), typeof(ChallengeStrings), typeof(ContestStrings) }
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(field => field.GetValue(null))
            .OfType<LocalizedString>()
            .Select(text => text.French);
        var unit = JToken.Parse(TutorialUnit.ReadJson()).SelectTokens("$..FR").Select(text => (string)text!);

        Assert.All(lines.Concat(labels).Concat(unit), text => Assert.DoesNotMatch("« | [!?:;»]", text));
        // Assert.All passes on an empty list, so these two prove that the dialogs and the unit
        // were really read, no-break spaces included.
        Assert.Contains(lines, line => line.Contains("«\u00A0Valider\u00A0»", StringComparison.Ordinal));
        Assert.Contains(unit, text => text.EndsWith("rouge\u00A0?", StringComparison.Ordinal));
    }
}
