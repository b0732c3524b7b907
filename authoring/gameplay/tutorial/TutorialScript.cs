/*
 * Lays out the tutorial as data: features that last throughout, and five steps, each with its
 * speaker's lines and the features it brings in. The steps and several features share one events
 * object, one arrow, one blocker and one wallet, so they must come from the same instance of this
 * class. The joker shop is created on first use and spans two steps. Speech goes through Lines,
 * which adjusts the spacing of French punctuation.
 */
using System.Text.RegularExpressions;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.Tutorial;
using Orvane.Tavrenic.Gameplay.Tutorial.Feature;
using Orvane.Tavrenic.Gameplay.Tutorial.Features;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The tutorial's five steps. Lives are refilled as they are introduced, so that nobody runs out early.</summary>
internal sealed partial class TutorialScript
{
    /// <summary>
    /// Used for both the coins given and the amount the biologist announces, so the two cannot
    /// disagree.
    /// </summary>
    private const int GIFT = 300;

    private readonly Radios _radios = Radios.Current;
    private readonly Features _features = Features.Current;
    private readonly SoTutorialEventsRadio _events = new();
    /// <summary>
    /// Reads Radios.Current directly, because a field initializer cannot refer to another instance
    /// field such as _radios. The getter is itself a lasting feature, and the steps point their
    /// arrows through this same object.
    /// </summary>
    private readonly SoFtObjectGetter _arrow = new(TutorialWidgets.Arrow, Radios.Current.GameplayData);
    private readonly SoFtObjectGetter _blocker = new(TutorialWidgets.Blocker, Radios.Current.GameplayData);
    private readonly SoFtCoinTutorial _wallet = new(Radios.Current.GameplayData, Radios.Current.QuestionEvents);

    /// <summary>
    /// Created once, at the first access, and then kept: the Jokers and Timer steps must draw on
    /// one shop. It depends on _wallet and _features, which an initializer could not reach.
    /// </summary>
    private JokerShop Shop => field ??= new(_wallet, _features.Timer);

    public BaseSoFeature[] LastingFeatures() =>
    [
        new SoFtTutorialCanceller(_radios.LoopEvents, _radios.GameplayData, TutorialWidgets.SkipButton),
        _features.QuestionNumber,
        new SoFtTutorialHideSentenceButton(_radios.GameplayData, _radios.LoopEvents, _events, TutorialWidgets.NextButton),
        new SoFtEmptyValidationDisabler(_radios.PlayerEvents),
        _arrow,
        _blocker,
        _features.EndTurnButton,
        new SoFtEndGame(TutorialEnd.Template, _radios.LoopEvents, _radios.GameplayData),
    ];

    /// <summary>
    /// The order matters: the timer joker of the last step comes from the shop whose hub and wallet
    /// the fourth one introduces. The first speech also promises five questions, so a change in the
    /// number of steps needs a change in that line.
    /// </summary>
    public SoStateTutorialStep[] Steps() => [FirstAnswer(), SeveralAnswers(), Lives(), Jokers(), Timer()];

    /// <remarks>The lines are written with plain spaces; a narrow bubble must not start a line with the mark they stand before.</remarks>
    private static LocalizedSentence[] Lines(SoCharacterData speaker, params IEnumerable<string> lines) =>
    [
        .. lines.Select(line =>
            new LocalizedSentence(speaker.Name, new() { [ThemeLocalizedString.FR_KEY] = SpaceBeforeMark().Replace(line, "\u00A0") })),
    ];

    /// <summary>
    /// Matches a space just after « or just before one of ! ? : ; ». The lookarounds leave the
    /// marks out of the match, so only the space is replaced. In "sur « Valider »." the spaces
    /// inside the quotes become non-breaking, while the one after "sur" stays plain.
    /// </summary>
    [GeneratedRegex("(?<=«) | (?=[!?:;»])")]
    private static partial Regex SpaceBeforeMark();

    private SoStateTutorialStep FirstAnswer() => new(_events, "first-answer")
    {
        IntroDialogs = Lines(
            Cast.Professor,
            "Salut, et bienvenue ! Ici, on révise ses cours en jouant. Je te montre tout en cinq questions.",
            "Choisis la réponse qui te paraît juste, puis appuie sur « Valider ». Tu as le droit de te tromper !"),
    };

    /// <summary>
    /// Brings in no feature: the speech is the whole step.
    /// </summary>
    private SoStateTutorialStep SeveralAnswers() => new(_events, "several-answers")
    {
        IntroDialogs = Lines(
            Cast.Mathematician,
            "À mon tour ! Une question peut avoir plusieurs bonnes réponses : il faut alors toutes les cocher.",
            "Une formule ou une figure trop petite ? Agrandis-la avec la loupe.",
            "Et après la correction, l’ampoule d’une réponse t’explique pourquoi elle est vraie ou fausse."),
    };

    /// <summary>
    /// The health setter and the player's display come in as new features, while the arrow under
    /// the heart is listed for this step alone.
    /// </summary>
    private SoStateTutorialStep Lives() => new(_events, "lives")
    {
        NewFeatures = [new SoFtFullHealthSetter(_radios.GameplayData, _radios.PlayerEvents), _features.PlayerUI],
        StepFeatures =
        [
            new SoFtTutorialShowHealth(_radios.LoopEvents, _events, _features.PlayerUI, TutorialWidgets.UnderHeart(_arrow)),
        ],
        IntroDialogs = Lines(
            Cast.Chemist,
            "Regarde là-haut : en défi et en concours, tu pars avec trois vies.",
            "Chaque erreur t’en coûte une. À zéro, la partie s’arrête. À manipuler avec précaution !"),
    };

    /// <summary>
    /// The timer joker is locked here and belongs to the step only, since the timer has not been
    /// introduced yet. The usable one arrives in the next step.
    /// </summary>
    private SoStateTutorialStep Jokers() => new(_events, "jokers")
    {
        NewFeatures =
        [
            Shop.CoinDisplay, _wallet, new SoFtTutorialCoinGiver(_wallet, GIFT),
            Shop.Hub, Shop.SecondTryJoker, Shop.AnswerCountJoker,
        ],
        StepFeatures =
        [
            Shop.LockedTimerJoker,
            new SoFtTutorialShowJoker(
                _radios.LoopEvents, _radios.QuestionEvents, _events, _radios.JokerEvents,
                Shop.CoinDisplay, TutorialWidgets.UnderCoins(_arrow),
                Shop.Hub, TutorialWidgets.OverHubButton(_arrow), new ObjectSetter(_blocker), TutorialWidgets.OverPrice(_arrow)),
        ],
        IntroDialogs = Lines(
            Cast.Biologist,
            $"En défi, tes bonnes réponses rapportent des pièces. Tiens, je t’en prête {GIFT} pour essayer !",
            "Elles paient tes jokers. Appuie sur la baguette dorée et offre-toi un indice."),
    };

    /// <summary>
    /// The timer comes in together with its joker, and it is the same _features.Timer that the shop
    /// was created with.
    /// </summary>
    private SoStateTutorialStep Timer() => new(_events, "timer")
    {
        NewFeatures = [_features.Timer, Shop.TimerJoker, _features.Combo],
        IntroDialogs = Lines(
            Cast.Physicist,
            "Dernière étape : le chrono ! Quand la barre dorée est vide, ce que tu as coché est validé.",
            "Enchaîne les bonnes réponses pour allumer ton combo : il multiplie ton expérience. À toi !"),
    };
}
