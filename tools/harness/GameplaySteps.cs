using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.LaTex;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>A player's steps in a game. Each waits until it is possible.</summary>
public static class GameplaySteps
{
    extension(TestGame game)
    {
        public GameplayDataRadio Gameplay => Radios.Current.GameplayData;

        /// <summary>The tiles on screen, in their order.</summary>
        public IReadOnlyList<AnswerDisplay> Tiles => game.Gameplay.References.QuestionDisplayController.ShownAnswers;

        /// <summary>Downloads the sample chapters with these ids and starts a game on them, without the menus.</summary>
        public void PlayChapters(BaseSoMode mode, params IReadOnlyList<string> chapterIds)
        {
            var catalog = new ThemeCatalog();
            var reply = game.Host.Run(DownloadAssets.Current.UeCatalogRequest.TrySendRequest());
            game.Host.Run(catalog.LoadJson(reply.Json ?? throw game.Host.Failure("The catalog could not be fetched.")));
            var units = game.Host.Run(catalog.GetAllUeAsync(step: 0));
            var playlist = Radios.Current.ActivePlaylist;
            playlist.Clear();
            foreach (var id in chapterIds)
                game.Host.Run(playlist.LoadChapterFromSave(game.Download(units, id)));
            game.Launch(mode);
        }

        /// <summary>Starts a game on questions made for the occasion, as the one chapter of a unit named "unit".</summary>
        public void PlayQuestions(BaseSoMode mode, params SaveQuestionData[] questions)
        {
            var unit = new SaveUeData { Id = "unit", Name = new("Essai"), Children = [Theme("chapter", questions)] };
            var playlist = Radios.Current.ActivePlaylist;
            playlist.Clear();
            game.Host.Run(playlist.AddWholeUe(new YearAddress(Theme("discipline"), Theme("year")), unit));
            game.Launch(mode);
        }

        /// <summary>Until the question and its answers are on screen, and can be validated.</summary>
        public QuestionData WaitForQuestion()
        {
            game.Host.RunUntil(() => game.Player.Sees(GameplayStrings.Validate.French), description: "a question");
            return game.Gameplay.Questions.CurrentQuestion ?? throw game.Host.Failure("No question is being asked.");
        }

        public AnswerDisplay TileOf(string answerId) => game.Tiles.Single(tile => tile.Answer.Id == answerId);

        /// <summary>Taps the answers' tiles, without validating.</summary>
        public void Select(params IEnumerable<string> answerIds)
        {
            game.WaitForQuestion();
            foreach (var id in answerIds)
                game.Player.Tap(game.TileOf(id));
        }

        /// <summary>
        /// Selects those answers and validates, confirming if there are none. It ends as the correction starts.
        /// </summary>
        public void Answer(params IReadOnlyList<string> answerIds)
        {
            game.Select(answerIds);
            game.Tap(GameplayStrings.Validate.French);
            if (answerIds.Count == 0)
                game.Tap(GameplayStrings.ValidateAnyway.French);
        }

        public void AnswerCorrectly() => game.Answer(game.WaitForQuestion().CorrectAnswers);

        /// <summary>With one wrong answer, or none if all are right.</summary>
        public void AnswerWrongly() => game.Answer([.. game.WaitForQuestion().FalseAnswers.Take(1)]);

        /// <summary>Until the verdict, when the turn can be ended.</summary>
        public void WaitForCorrection() =>
            game.Host.RunUntil(() => game.Player.CanTap(TurnWidgets.EndTurnButton.Name), description: "the correction");

        /// <summary>Ends the turn, or asks for the next try.</summary>
        public void GoOn()
        {
            game.Tap(TurnWidgets.EndTurnButton.Name);
            game.Host.RunUntil(
                () => !game.Player.FindAll(TurnWidgets.EndTurnButton.Name).Any(), description: "the end of the turn");
        }

        /// <summary>Abandons the game, which leads to its end screen.</summary>
        public void CancelGame() => game.Tap(TurnWidgets.CancelButton.Name, GameplayStrings.Quit.French);

        /// <summary>From the end screen, up to the first frame of the new game.</summary>
        public void Replay()
        {
            var ended = game.Gameplay.References.Controller;
            game.Tap(GameplayStrings.Replay.French);
            game.Host.RunUntil(() => ended.IsDestroyed, description: "another game");
        }

        /// <summary>From the end screen.</summary>
        public void LeaveToMenu()
        {
            game.Tap(GameplayStrings.Menu.French);
            game.WaitForScene("Menu");
        }

        private ChapterAddress Download(List<UeAddress> units, string chapterId)
        {
            // The catalog lists no chapters, but a sample chapter's id starts with the last word of its unit's.
            var topic = "-" + chapterId.Split('-')[0];
            foreach (var unit in units.OrderByDescending(unit => unit.Ue.GetId().EndsWith(topic, StringComparison.Ordinal)))
            {
                if (!unit.SaveExists())
                    game.Host.Run(DownloadAssets.Current.UeDownloader.TryDownloadAndSaveUe(unit.Ue));
                var chapters = game.Host.Run(SaveUeData.LoadFromDisk(unit.Ue.GetId())).Children;
                if (chapters.FirstOrDefault(chapter => chapter.Id == chapterId) is { } found)
                    return new ChapterAddress(unit, found);
            }

            throw game.Host.Failure($"No unit has a chapter \"{chapterId}\".");
        }

        private void Launch(BaseSoMode mode)
        {
            Radios.Current.InitData.References.Mode = mode;
            var load = game.Runtime.Scenes.Load(SceneNames.GAMEPLAY);
            game.Host.RunUntil(() => load.IsDone, description: "the gameplay scene");
        }
    }

    private static SaveChapterData Theme(string id, params SaveQuestionData[] questions) =>
        new() { Id = id, Name = new(id), Questions = questions };
}
