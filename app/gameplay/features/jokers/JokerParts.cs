namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>The parts of a joker's widget, and how they look when it can be bought and when it cannot.</summary>
public sealed class JokerParts
{
    public required FadeGroup Container { get; init; }
    public required Button SpendButton { get; init; }
    public required Label CostLabel { get; init; }

    public required Image JokerLogo { get; init; }
    public required IPicture EnabledJokerSprite { get; init; }
    public required IPicture DisabledJokerSprite { get; init; }

    public required Visual DescriptionBackground { get; init; }
    public required Color EnabledDescriptionBackground { get; init; }
    public required Color DisabledDescriptionBackground { get; init; }

    public void ShowBuyable(bool isBuyable)
    {
        Container.Interactable = isBuyable;
        DescriptionBackground.Color = isBuyable ? EnabledDescriptionBackground : DisabledDescriptionBackground;
        JokerLogo.Picture = isBuyable ? EnabledJokerSprite : DisabledJokerSprite;
    }
}
