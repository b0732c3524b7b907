/*
 * Creates the features that game modes are made of and wires them to the run's radios. Each
 * property makes its feature on the first read and returns the same one afterwards, so modes that
 * list it share its state. Features don't look for one another: those given the same radio
 * communicate through it.
 */
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>
/// The run's features, each shared by the modes that list it. In a row, widgets stand in the order of that list.
/// </summary>
public sealed partial class Features
{
    /// <summary>
    /// Property initializers can't read an instance field such as this one, which is why the
    /// features that need it are made on demand.
    /// </summary>
    private readonly Radios _radios = Radios.Current;

    public static Features Current => Runtime.Current.Shared<Features>();

    public SoFtGameplayCanceller Canceller =>
        field ??= new(_radios.GameplayData, _radios.LoopEvents, TurnWidgets.CancelButton, GameplayDialogs.Cancel);

    public SoFtQuestionNumber QuestionNumber =>
        field ??= new(TurnWidgets.QuestionNumber, _radios.GameplayData, _radios.LoopEvents);

    public SoFtComboDisplay Combo => field ??= new(
        _radios.GameplayData, _radios.QuestionEvents, TurnWidgets.Combo, hideComboWhenNull: true,
        hideComboDuringFeedbacks: false);

    public SoFtSourcesOpener Sources => field ??= new(
        _radios.GameplayData, _radios.QuestionEvents, _radios.LoopEvents, SourcesWidgets.OpenButton, SourcesWidgets.List);

    public SoFtEndTurnButton EndTurnButton =>
        field ??= new(TurnWidgets.EndTurnButton, _radios.GameplayData, _radios.LoopEvents, _radios.QuestionEvents);

    public SoFtEndGame TrainingEnd => field ??= EndScreen(EndScreens.Training);

    /// <summary>
    /// Makes a new object at each call; it is the ??= of the calling property that keeps a single
    /// one for each template.
    /// </summary>
    private SoFtEndGame EndScreen(Template<FtEndGame> template) => new(template, _radios.LoopEvents, _radios.GameplayData);
}
