/*
 * Assembles the gameplay scene as two roots: a canvas that holds the visible screen and its
 * display handler, and a "Game" group that holds the controllers. The screen is built first, and
 * each object that code needs later is caught in an out variable on the way. Those objects are
 * then handed to the handler and to the question display parts, and the controllers receive the
 * parts along with the radios they share. Radios.Current must be set before the call, since it is
 * read at once.
 */
using Orvane.Tavrenic.Authoring.Analytics;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The scene of every game. What sets the modes apart is put into its containers by their features.</summary>
public static class GameplayScene
{
    /// <summary>
    /// TITLE_HEIGHT is 124, so a line of 72 leaves 52 under it for the timer's gauge.
    /// </summary>
    private const float TITLE_LINE = 72;

    /// <summary>Keeps the title clear of what a feature pins at either end of its line.</summary>
    private const float TITLE_MARGIN = 170;

    /// <summary>
    /// Added to the top inset and taken from the bottom one, so the backstage moves down by this
    /// much and keeps the screen's height. An offset on one side alone would change the size that
    /// texts are rendered at.
    /// </summary>
    private const float BACKSTAGE_DEPTH = 10_000;

    public static IEnumerable<ISceneNode> Build()
    {
        var radios = Radios.Current;
        var (data, loop, players, questions) =
            (radios.GameplayData, radios.LoopEvents, radios.PlayerEvents, radios.QuestionEvents);

        // The preload displays sit in the same board and zones as the real question and answers,
        // which is what makes their sizes match. Any change to the layout of one side must be made
        // to the other. The backstage has to exist before the screen, because each zoom window
        // adds its own generation display to it.
        var backstage = Backstage(GameplayPlaces.Board(
            Group("Question", QuestionCard.Rehearsal().As(out var questionPreload)).InQuestionZone(),
            AnswerColumn().As(out var answerPreload)));

        // Built ahead of the screen because the fade group is used twice: as the content of the
        // question's container, and by the character's stage, which fades it out while the
        // character is shown.
        var question = QuestionCard.Build(out var questionDisplay, out var questionZoomer);
        var screen = Screen(
            backstage,
            Group("Base", GameplayPlaces.Board(
                Group("Question", question).InQuestionZone().As(out var questionContainer),
                CharacterStage.Build(question, out var character).InQuestionZone(),
                ButtonBand("Below question", Align.Start).InUpperBand().As(out var belowQuestion),
                ButtonBand("Below answers", Align.End).InLowerBand().As(out var belowAnswers)
                    .Containing(
                        PrimaryButton(GameplayStrings.Validate).Grow().PopsIn().With(new ButtonSound()).As(out var validate)),
                AnswerColumn().As(out var answers),
                LoadingIndicator().As(out var loading))).As(out var baseContainer),
            Header().As(out var header),
            TitleArea(out var title).As(out var titleContainer),
            Group("Below title").Fill(new Edges(Top: GameplayPlaces.BOARD_TOP)).As(out var belowTitle),
            ZoomWindow.Build(backstage).As(out var questionZoom),
            ZoomWindow.Build(backstage).As(out var answerZoom),
            GameplayDialogs.EmptyValidation(out var validateEmpty, out var cancelEmpty).As(out var emptyPopup),
            Group("Popups").As(out var popups),
            GameplayDialogs.Failure());

        // Gives other code its way to the screen's containers, through References.DisplayHandler.
        // The tutorial's end hides TitleContainer that way, and BesideValidate pads
        // BelowAnswerContainer. The answer column is given to both the handler and the parts, and
        // must be the same object in each.
        var handler = new GameplayDisplayHandler(data)
        {
            Background = popups,
            BaseContainer = baseContainer,
            HeaderContainer = header,
            TitleContainer = titleContainer,
            BelowTitleContainer = belowTitle,
            TitleLabel = title,
            QuestionContainer = questionContainer,
            BelowQuestionContainer = belowQuestion,
            AnswerContainer = answers,
            BelowAnswerContainer = belowAnswers,
        };
        // One instance serves both question display controllers, so they work on the same cards,
        // buttons and popup. They differ in their preloads: the default controller also takes the
        // one for the answers.
        var parts = new QuestionDisplayParts
        {
            QuestionZoomDisplay = questionZoom,
            QuestionDisplay = questionDisplay,
            QuestionZoomer = questionZoomer,
            AnswerZoomDisplay = answerZoom,
            AnswerDisplayTemplate = AnswerTile.Template,
            AnswerContainer = answers,
            ValidateButton = validate,
            ValidateEmptyPopup = emptyPopup,
            ValidateEmptyButton = validateEmpty,
            CancelEmptyButton = cancelEmpty,
            LoadingIndicator = loading,
        };

        // Only the question display that suits the platform comes to life. The initializer starts last, once every other
        // component has joined its events.
        return
        [
            new Canvas(Layers.SCENE).On("Canvas", screen).With(handler),
            Group("Game").With(
                Recorders.ForGameplay(radios, Features.Current),
                new GameplayController(data, loop, questions),
                new GameplayCleaner(data, loop),
                new PlayersController(loop, players, data),
                new LocalAnswerController(data, loop, questions, players),
                new QuestionController(data, loop, questions),
                new DefaultQuestionDisplayController(data, loop, players, questions, parts, questionPreload, answerPreload)
                {
                    MathjaxRadio = radios.Mathjax,
                    ZoomMathjaxRadio = radios.ZoomMathjax,
                },
                new NativeQuestionDisplayController(data, loop, players, questions, parts, questionPreload)
                {
                    MathjaxRadio = radios.Mathjax,
                    ZoomMathjaxRadio = radios.ZoomMathjax,
                },
                character,
                new GameSound(players, loop),
                new ExplanationTag(questionDisplay, loop, questions),
                new GameplayInitializer(radios.InitData, radios.ActivePlaylist, data, loop)),
        ];
    }

    /// <summary>A row from the left, for the way out and the hearts; the question number and the coins pin themselves.</summary>
    private static SceneObject Header() => Row(Gap.TINY).Named("Header").Height(Metrics.ICON_BUTTON)
        .AlongTop(new Edges(Metrics.MARGIN / 2, GameplayPlaces.HEADER_TOP, Metrics.MARGIN));

    /// <summary>The title's line, and room under it for the timer's gauge.</summary>
    private static SceneObject TitleArea(out Label title)
    {
        // Starts inactive, so a title's text alone does not make it appear: the label must be
        // activated too.
        title = Strong().Colored(Palette.LightSecondary).Centered().Limited().Height(TITLE_LINE)
            .AlongTop(Edges.Symmetric(TITLE_MARGIN, 0)).Inactive();
        return Group("Title", title).Height(GameplayPlaces.TITLE_HEIGHT)
            .AlongTop(new Edges(Metrics.MARGIN, GameplayPlaces.TITLE_TOP, Metrics.MARGIN));
    }

    /// <summary>
    /// The band is empty unless the caller fills it. Here the lower one gets the validate button,
    /// which grows to take the width that is left, and the upper one gets nothing.
    /// </summary>
    private static SceneObject ButtonBand(string name, Align edge) =>
        Row(GameplayPlaces.TILE_GAP).Aligned(Align.Start, edge).Named(name);

    /// <summary>
    /// Used for both the real answers and their preload, so that the gap and the zone cannot drift
    /// apart.
    /// </summary>
    private static SceneObject AnswerColumn() => Column(GameplayPlaces.TILE_GAP).InAnswerZone().Named("Answers");

    /// <summary>
    /// A twin of the screen, active but far out of sight, where texts are rendered at the size they will be shown at.
    /// </summary>
    private static SceneObject Backstage(SceneObject content) => Group("Backstage", content)
        .Fill(new Edges(Top: BACKSTAGE_DEPTH, Bottom: -BACKSTAGE_DEPTH)).With(new FadeGroup { Alpha = 0, BlocksPointer = false });

    /// <summary>
    /// Starts inactive and at zero alpha, so it takes both an activation and a fade to make it
    /// visible. It lets the pointer through to the answers it lies over.
    /// </summary>
    private static FadeGroup LoadingIndicator()
    {
        var notice = Row(Gap.MEDIUM, Spinner(Metrics.ICON), Heading(GameplayStrings.Loading))
            .Padded(Edges.Symmetric(Gap.LARGE, Gap.MEDIUM))
            .Backed(Palette.Bar, Metrics.ROUND).At(Spot.Center);
        return new FadeGroup { Alpha = 0, BlocksPointer = false }.On("Loading", notice).InAnswerZone().Inactive();
    }
}
