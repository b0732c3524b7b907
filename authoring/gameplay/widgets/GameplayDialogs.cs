/*
 * Builds the modal dialogs of a game: leaving it, validating an empty answer and reporting a
 * failure. Asking gives them their shared shape, a scrim under a titled dialog, and the buttons
 * are captured while its arguments are evaluated, so they can be wired once it returns. Cancel is
 * a template, whereas the other two are built on call and start hidden.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class GameplayDialogs
{
    public static readonly Template<FtPopup> Cancel = new("Cancel popup", () =>
    {
        var popup = Asking(
            GameplayStrings.QuitTitle,
            Message(GameplayStrings.QuitWarning),
            Row(
                Gap.MEDIUM,
                SoftButton(GameplayStrings.Resume).Grow().With(new ButtonSound()).As(out var resume),
                DangerButton(GameplayStrings.Quit).Grow().With(new ButtonSound()).As(out var quit)));
        // The popup takes quit before resume, the reverse of their order on screen. Both are plain
        // buttons, so swapping them would still compile.
        return new FtPopup(new FadeGroup().On(popup), quit, resume).On(popup);
    });

    private const float BADGE = 144;

    /// <summary>A modal dialog that springs up, with a title over its items.</summary>
    public static SceneObject Asking(LocalizedString title, params IEnumerable<ISceneNode> items) =>
        Group("Modal", Scrim(), Dialog([Title(title).InInk().Centered(), .. items]).PopsIn());

    /// <summary>
    /// Without a text the label starts empty, as in Failure, where a LocalizedLabel is set on it to
    /// receive the message.
    /// </summary>
    public static Label Message(LocalizedString? text = null) => Body(text).Colored(Palette.InkSecondary).Centered();

    /// <summary>
    /// The out parameters put validate first, but the dialog shows cancel first and in the stronger
    /// colour.
    /// </summary>
    internal static SceneObject EmptyValidation(out Button validate, out Button cancel) => Asking(
        GameplayStrings.EmptyTitle,
        Message(GameplayStrings.EmptyWarning),
        cancel = PrimaryButton(GameplayStrings.BackToQuestion).With(new ButtonSound()),
        validate = SoftButton(GameplayStrings.ValidateAnyway).With(new ButtonSound())).Inactive();

    internal static GameplayFailureHandler Failure()
    {
        // Two things are hidden separately here, the popup and its afresh button, so showing the
        // popup alone does not reveal that button. The handler sits on a "Failure" node around the
        // popup, which stays active while the popup is hidden.
        var popup = Asking(
            GameplayStrings.FailureTitle,
            Badge(Icons.Warning, Palette.Wrong, BADGE),
            Message().As(out var message),
            PrimaryButton(GameplayStrings.BackToMenu).With(new ButtonSound()).As(out var menu),
            SoftButton(GameplayStrings.StartAfresh).With(new ButtonSound()).Inactive().As(out var afresh)).Inactive();
        return new GameplayFailureHandler(
            Radios.Current.GameplayData, popup, new LocalizedLabel(message).On(message), menu, afresh, GameplayStrings.Explain)
            .On("Failure", popup);
    }
}
