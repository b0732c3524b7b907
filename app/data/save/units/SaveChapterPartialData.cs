/*
 * Keeps a chapter's id and name without its questions, as an entry in the Children of a
 * SaveUePartialData.
 */
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveChapterPartialData : SaveBaseThemeData
{
    public SaveChapterPartialData() { }

    public SaveChapterPartialData(SaveChapterData fullSaveChapterData)
        : base(fullSaveChapterData.Id, fullSaveChapterData.Name) { }

    public SaveChapterPartialData(PortalChapterData portalData) : base(portalData.Id, portalData.GetName()) { }
}
