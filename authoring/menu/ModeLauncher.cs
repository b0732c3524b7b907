/*
 * Builds the dialog as a single object tree: the title of the active playlist, one large button
 * for each mode, then the button that closes it. Build makes the mode buttons first, because the
 * same objects go into the modal and out to the caller. The tab handler and the overlay are both
 * put on the modal itself, which starts inactive. Modes.Current and Radios.Current are read while
 * building, so both must be set before Build is called.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Menu.GameplayLauncher;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The dialog that asks how to play the active playlist.</summary>
public static class ModeLauncher
{
    private const float EMBLEM = 160;
    private const float EMBLEM_ICON = 92;
    private const float MODE_HEIGHT = 210;
    private const int MOST_NAME_LINES = 3;

    public static GameModeLauncherOverlay Build(out GameModeButton[] modes)
    {
        // The order counts twice: the dialog shows the buttons in it, and the caller gets the
        // array in it, with training at index 0 and challenge at index 1.
        modes =
        [
            Mode(Modes.Current.Training, MenuStrings.Training, MenuStrings.TrainingRules, Icons.Tutorial, Palette.Action),
            Mode(Modes.Current.Challenge, MenuStrings.Challenge, MenuStrings.ChallengeRules, Icons.Challenge, Palette.Pink),
        ];

        var modal = Modal(
        [
            PlaylistTitle().As(out var title),
            .. modes.Select(mode => mode.LaunchGameModeButton),
            SoftButton(MenuStrings.Return).WithTapSound().As(out var close),
        ]).Named("Mode launcher").Inactive();
        return new GameModeLauncherOverlay(title, close, new TabHandler("Launcher").On(modal)).On(modal);
    }

    private static GameModeButton Mode(BaseSoMode mode, LocalizedString name, LocalizedString rules, Icon icon, Color color)
    {
        var content = Row(Gap.MEDIUM,
            Glyph(icon, Palette.Light, Metrics.ICON_BUTTON),
            Column(Gap.NONE, Heading(name), Caption(rules).Colored(Palette.Light).Limited(lines: 2)).Grow());
        return new(RaisedButton("Mode", color, content.Padded(Edges.Symmetric(Gap.LARGE, 0))).Height(MODE_HEIGHT), mode);
    }

    private static ActivePlaylistTitleView PlaylistTitle()
    {
        var icon = Glyph(null, Palette.Action, EMBLEM_ICON).At(Spot.Center);
        // Not passed to the view. It starts inactive and follows plainName through OnShowing, so
        // showing that label also shows this emblem and hiding the label hides it.
        var mixed = Glyph(Icons.Lists, Palette.Action, EMBLEM_ICON).At(Spot.Center);
        var spinner = Spinner(EMBLEM_ICON).At(Spot.Center);
        var content = Column(Gap.SMALL,
            Disc(Palette.ActionSoft, EMBLEM).Containing(icon, mixed.Inactive(), spinner),
            Name().As(out var name),
            Name().With(new OnShowing(mixed.Object.SetActive)).As(out var plainName),
            Body().Colored(Palette.InkSecondary).Centered().Limited().As(out var subName));
        return new ActivePlaylistTitleView(icon, name, subName, plainName, spinner, Radios.Current.ActivePlaylist).On(content);

        static Label Name() => Heading().InInk().Centered().Limited(MOST_NAME_LINES);
    }
}
