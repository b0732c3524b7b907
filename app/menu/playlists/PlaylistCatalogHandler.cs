using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

public sealed class PlaylistCatalogHandler : Component
{
    public enum OperationResult
    {
        Success,
        ErrorFull,
        ErrorUnknown,
    }

    public OperationResult AddChaptersToFavorites(ChapterAddress[] chapters) => OperationResult.ErrorUnknown;
}
