/*
 * Holds one answer to a question, copied from the portal's record; the caller supplies the
 * picture's address, and the feedback is text without a picture.
 */
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveAnswerData : SaveMoleculeData
{
    public bool IsCorrect;

    public SaveAnswerData() { }

    public SaveAnswerData(PortalAnswerData portalData, string pictureAddress)
    {
        Id = portalData.id;
        IsCorrect = portalData.isCorrect;
        InitialText = new SaveAtomMetaData(portalData.Text, pictureAddress, portalData.Image);
        GlobalFeedbackText = new SaveAtomMetaData(portalData.Feedback, "", "");
    }
}
