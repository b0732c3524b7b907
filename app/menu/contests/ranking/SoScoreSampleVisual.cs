namespace Orvane.Tavrenic.Menu;

/// <summary>The backgrounds of a ranking's rows: one for each step of the podium, then two that alternate.</summary>
public sealed class SoScoreSampleVisual
{
    public required IPicture LocalUserBox { get; init; }
    public required IPicture FirstBox { get; init; }
    public required IPicture SecondBox { get; init; }
    public required IPicture ThirdBox { get; init; }
    public required IPicture DefaultBoxA { get; init; }
    public required IPicture DefaultBoxB { get; init; }

    public IPicture GetSpriteByRank(int rank) => rank switch
    {
        1 => FirstBox,
        2 => SecondBox,
        3 => ThirdBox,
        _ => int.IsEvenInteger(rank) ? DefaultBoxA : DefaultBoxB,
    };
}
