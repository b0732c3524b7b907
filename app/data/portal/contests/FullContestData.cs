/*
 * A contest together with its questions, null when the data gives none.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class FullContestData : PartialContestData
{
    public PortalQuestionData[]? Questions;
}
