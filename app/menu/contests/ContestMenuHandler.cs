using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Menu;

public sealed class ContestMenuHandler : Component
{
    public void OpenTab(PartialContestData contest, IPicture? characterSprite) { }
}
