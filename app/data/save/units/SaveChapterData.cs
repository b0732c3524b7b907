/*
 * Holds a chapter and its questions, built from a portal chapter or a contest; both constructors
 * leave Questions empty for the caller to fill.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveChapterData : SaveBaseThemeData
{
    private const string CONTEST_CHAPTER_SUFFIX = "-eventChapter";

    public SaveQuestionData[] Questions = [];

    public SaveChapterData() { }

    public SaveChapterData(PortalChapterData portalData) : base(portalData.Id, portalData.GetName()) { }

    /// <summary>
    /// A contest with id "42" gives the chapter "42-eventChapter", distinct from the contest's own
    /// id.
    /// </summary>
    public SaveChapterData(FullContestData contestData)
        : base(contestData.Id + CONTEST_CHAPTER_SUFFIX, new ThemeLocalizedString(contestData.Name)) { }
}
