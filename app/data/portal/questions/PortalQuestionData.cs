/*
 * A question as the content server gives it, with its answers, sources and feedback texts, which
 * vary with how right the player was.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalQuestionData
{
    public string Id = "";
    /// <summary>
    /// This spelling is the key on the wire: corrected, the field would no longer be filled.
    /// </summary>
    public string? tittle;
    public string? ForceIDCharacter;
    public float questionTime;

    /// <summary>In seconds.</summary>
    public float answerTime;

    public float MaxTime;
    public int Week;
    public string? Image;
    public string? ImageFeedback;
    public PortalSourceData[]? sources;
    public PortalLocalizedString Text = [];
    public int Difficulties;
    public PortalLocalizedString Feedback = [];
    public PortalLocalizedString GoodFeedback = [];

    /// <summary>For an answer that is partly right.</summary>
    public PortalLocalizedString MidFeedback = [];

    public PortalLocalizedString BadFeedback = [];
    public object? Hints;
    public PortalAnswerData[]? Answers;
}
