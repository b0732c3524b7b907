using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Radios;

public sealed partial class GameplayDataRadio
{
    public sealed class QuestionsData
    {
        /// <summary>When the feedbacks of answers were opened and closed, in turn.</summary>
        private readonly List<float> _answerFeedbackTimes = [];

        private float _currentQuestionStartTime;
        private float _currentFeedbackStartTime;

        /// <summary>Whether the feedback of the current question has been shown.</summary>
        private bool _isFeedbackShown;

        /// <summary>Absent before the first turn.</summary>
        public QuestionData? CurrentQuestion { get; set; }

        /// <summary>The candidates for the next turn.</summary>
        public List<QuestionData> CachedQuestions { get; set; } = [];

        public bool ShowFeedbacks { get; set; }

        /// <summary>Right answers of this game to questions that were not yet recorded as right.</summary>
        public int NewCorrectAnswers { get; set; }

        public int TriesPerTurn { get; set; }

        public float TimeSinceStartQuestion => Now - _currentQuestionStartTime;

        /// <summary>
        /// The seconds spent on the global feedback, less those spent in the feedbacks of answers. Reading it counts one that is
        /// still open as closed now. A feedback that the turn ended before showing was read for no time at all, rather than
        /// since an earlier question's, or since the game's clock began.
        /// </summary>
        public float FeedBackShownTime
        {
            get
            {
                if (!_isFeedbackShown)
                    return 0;
                if (int.IsOddInteger(_answerFeedbackTimes.Count))
                    AddAnswerFeedbackTime();
                return Now - _currentFeedbackStartTime - _answerFeedbackTimes.Chunk(2).Sum(window => window[1] - window[0]);
            }
        }

        private static float Now => (float)Runtime.Current.Clock.Time;

        public void SetQuestionStartTime()
        {
            _currentQuestionStartTime = Now;
            _isFeedbackShown = false;
        }

        public void SetFeedbackStartTime()
        {
            _answerFeedbackTimes.Clear();
            _currentFeedbackStartTime = Now;
            _isFeedbackShown = true;
        }

        /// <summary>To be called both when an answer's feedback opens and when it closes.</summary>
        public void AddAnswerFeedbackTime() => _answerFeedbackTimes.Add(Now);
    }
}
