namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Puts one joker, or the life buyer, on the screen. A joker's spender must be listed after the hub.</summary>
public sealed class SoFtCoinSpender(Template<BaseFtCoinSpender> coinSpenderTemplate) : BaseSoFeature
{
    private readonly Template<BaseFtCoinSpender> _coinSpenderTemplate = coinSpenderTemplate;
    private BaseFtCoinSpender? _coinSpender;

    public override Task Init()
    {
        _coinSpender = _coinSpender.OrNull() ?? _coinSpenderTemplate.CreateUnder(spender => spender.Parent());
        _coinSpender.Object.SetActive(true);
        return _coinSpender.Init();
    }

    public override async Task Clear()
    {
        if (_coinSpender.OrNull() is not { } spender)
            return;
        await spender.Clear();
        spender.Object.SetActive(false);
    }
}
