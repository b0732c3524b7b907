/*
 * A chapter with its questions, the lowest level of the theme tree.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalChapterData : PortalBaseThemeData
{
    public PortalQuestionData[]? Questions;
}
