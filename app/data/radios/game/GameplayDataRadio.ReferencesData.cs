using System.Runtime.CompilerServices;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Data.Radios;

public sealed partial class GameplayDataRadio
{
    /// <summary>
    /// How the parts of the gameplay scene find each other. Each writes itself here when it is created, so reading one that
    /// never did is a wiring mistake, and throws.
    /// </summary>
    public sealed class ReferencesData
    {
        public GameplayInitializer Initializer { get => Required(field); set; }
        public GameplayCleaner Cleaner { get => Required(field); set; }
        public GameplayController Controller { get => Required(field); set; }
        public GameplayDisplayHandler DisplayHandler { get => Required(field); set; }
        public LocalAnswerController LocalAnswerController { get => Required(field); set; }
        public PlayersController PlayersController { get => Required(field); set; }
        public QuestionController QuestionController { get => Required(field); set; }
        public BaseQuestionDisplayController QuestionDisplayController { get => Required(field); set; }
        public CharacterDisplayController CharacterDisplayController { get => Required(field); set; }
        public GameplayFailureHandler FailureHandler { get => Required(field); set; }
        public BaseSoMode Mode { get => Required(field); set; }

        private static T Required<T>(T? reference, [CallerMemberName] string name = "") where T : class =>
            reference ?? throw new InvalidOperationException($"The game has no {name} yet.");
    }
}
