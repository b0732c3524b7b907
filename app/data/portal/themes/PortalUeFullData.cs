/*
 * Adds to a catalog unit the chapters that hold its questions.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalUeFullData : PortalUePartialData
{
    public PortalChapterData[]? Chapters;
}
