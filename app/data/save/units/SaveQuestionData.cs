/*
 * Holds one question as it is saved, built from the portal's record and two picture addresses that
 * the caller supplies.
 */
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveQuestionData : SaveMoleculeData
{
    /// <summary>In seconds, as the server gave it.</summary>
    public float AnswerTime;

    public int Difficulty;

    /// <summary>Empty for a character drawn at random.</summary>
    public string CharacterId = "";

    /// <summary>
    /// Stays an empty array after construction from portal data, until the caller assigns it.
    /// </summary>
    public SaveAnswerData[] Answers = [];
    public SaveSourceData[] Sources = [];

    public SaveQuestionData() { }

    /// <summary>All but the answers, whose pictures must be fetched first.</summary>
    public SaveQuestionData(PortalQuestionData portalData, string initialPictureAddress, string feedbackPictureAddress)
    {
        Id = portalData.Id;
        AnswerTime = portalData.answerTime;
        Difficulty = portalData.Difficulties;
        CharacterId = portalData.ForceIDCharacter ?? "";
        InitialText = new SaveAtomMetaData(portalData.Text, initialPictureAddress, portalData.Image);
        GlobalFeedbackText = new SaveAtomMetaData(portalData.Feedback, feedbackPictureAddress, portalData.ImageFeedback);
        // These three feedbacks are text only, hence the empty picture address and URL.
        GoodFeedbackText = new SaveAtomMetaData(portalData.GoodFeedback, "", "");
        NeutralFeedbackText = new SaveAtomMetaData(portalData.MidFeedback, "", "");
        BadFeedbackText = new SaveAtomMetaData(portalData.BadFeedback, "", "");
        // A missing list gives an empty array, and OfType drops null entries, on which the
        // SaveSourceData constructor would throw.
        Sources = [.. (portalData.sources ?? []).OfType<PortalSourceData>().Select(source => new SaveSourceData(source))];
    }
}
