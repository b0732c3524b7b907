/*
 * Builds the tutorial's end screen as two acts, an award with the experience bar and a welcome
 * with the whole cast. Both begin inactive, and the feature receives them with their buttons and
 * portraits to run the sequence. The portraits are gathered in a shared list while the acts are
 * being built, so the feature must be created after both.
 */
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.Tutorial.Feature;
using Orvane.Tavrenic.Sounds;
using static Orvane.Tavrenic.Gameplay.Tutorial.Feature.FtEndGameTutorial;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The professor awards a first level; then the whole cast bids the player welcome.</summary>
internal static class TutorialEnd
{
    public static readonly Template<FtEndGame> Template = new("Tutorial end", Build);

    private const float STAR = 470;
    private const float EXTRA = 330;

    private static FtEndGameTutorial Build()
    {
        var radios = Radios.Current;
        // Filled by Portrait as a side effect: one entry from the award and five from the welcome.
        // The professor is in it twice, with a different image for each act.
        List<CharacterImage> portraits = [];
        var stage = Group("Stage").Fill();
        var bar = ExperienceRow.Build(parts => new ExperienceBarTutorial(parts, radios.ActivePlaylist, radios.Tutorial), stage);
        var award = Act(
            Group("Cast", Portrait(Cast.Professor, STAR, 0, 0)),
            PrimaryButton(GameplayStrings.Continue).With(new ButtonSound()).As(out var next),
            Title(TutorialStrings.Finished).InInk().Centered(), GameplayDialogs.Message(TutorialStrings.Experience), bar);
        // Offsets are mirrored in pairs, 200 and 345 to either side, around the larger professor
        // in the middle.
        var welcome = Act(
            Group(
                "Cast",
                Portrait(Cast.Mathematician, EXTRA, -200, 290), Portrait(Cast.Physicist, EXTRA, 200, 290),
                Portrait(Cast.Chemist, EXTRA, -345, 0), Portrait(Cast.Biologist, EXTRA, 345, 0),
                Portrait(Cast.Professor, STAR, 0, 0)),
            GoldButton(TutorialStrings.Start).With(new ButtonSound()).As(out var menu),
            Title(TutorialStrings.Welcome).InInk().Centered(), GameplayDialogs.Message(TutorialStrings.Invitation));

        // The end screen hides the header, but the title and the timer have a container of their own. The confetti fly
        // behind the cast and the card, which they would otherwise hide.
        var container = new FadeGroup().On("End screen", stage, award, welcome);
        // Hooked to each act, so the title is hidden again when the second one appears, even if
        // something has shown it in the meantime.
        award.WhenShown(HideTitle);
        welcome.WhenShown(HideTitle);
        return new FtEndGameTutorial(container, menu, next, award, welcome, portraits, radios.GameplayData, radios.LoopEvents)
            .On(container);

        // Looks the handler up when an act is shown, not when the screen is built.
        void HideTitle() => radios.GameplayData.References.DisplayHandler.TitleContainer.SetActive(false);

        Image Portrait(SoCharacterData character, float size, float x, float y)
        {
            var image = Picture().Size(size).At(Spot.Bottom, x, y).PopsIn(0.4f);
            portraits.Add(new CharacterImage(character.Name, CharacterState.Win, image));
            return image;
        }
    }

    /// <summary>
    /// The cast area is STAR high in both acts, whatever it holds, so the card below it starts at
    /// the same distance from the top of the column.
    /// </summary>
    private static SceneObject Act(SceneObject cast, Button button, params IEnumerable<ISceneNode> items) => Group(
        "Act",
        Column(Gap.MEDIUM, cast.Height(STAR), Column(Gap.MEDIUM, items).Padded(Gap.LARGE).Backed(Palette.Card).PopsIn())
            .Width(Metrics.COLUMN_WIDTH - 2 * Metrics.MARGIN).At(Spot.Center, marginY: GameplayPlaces.BOARD_TOP / 2),
        button.AlongBottom(Metrics.MARGIN)).Inactive();
}
