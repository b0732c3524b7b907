/*
 * Adds the tutorial to the modes, built from a single TutorialScript at the first read of Tutorial
 * and then kept, so later reads return the same mode with the same steps.
 */
using Orvane.Tavrenic.Gameplay.Tutorial;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public sealed partial class Modes
{
    public SoModeTutorial Tutorial => field ??= BuildTutorial(new TutorialScript());

    /// <summary>
    /// Steps and LastingFeatures are asked of the same script, in that order, because arguments are
    /// evaluated from left to right.
    /// </summary>
    private SoModeTutorial BuildTutorial(TutorialScript script) => new(
        "Tutorial",
        _radios.LoopEvents,
        new SoQuestionHostTutorial(_radios.GameplayData, _radios.QuestionEvents, _radios.ActivePlaylist),
        script.Steps(),
        script.LastingFeatures(),
        featuresToInitAndClearBeforeStarting: [],
        _radios.GameplayData,
        triesPerTurn: 1,
        healthPoints: LIVES,
        showFeedback: true);
}
