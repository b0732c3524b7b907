/*
 * One possible answer to a portal question, with its own feedback.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalAnswerData
{
    public string id = "";
    public bool isCorrect;
    public string? Image;
    public PortalLocalizedString Text = [];
    public PortalLocalizedString Feedback = [];
}
