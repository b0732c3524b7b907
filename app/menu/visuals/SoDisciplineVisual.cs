namespace Orvane.Tavrenic.Menu;

/// <summary>How a discipline looks. Its asset address is the discipline's id.</summary>
public sealed class SoDisciplineVisual
{
    public const string DEFAULT_DISCIPLINE_ID = "DefaultDiscipline";

    public required string Id { get; init; }

    /// <summary>Asset addresses. The first is the discipline's character in the menus.</summary>
    public IReadOnlyList<string> CharacterIds { get; init; } = [];

    public Color Color { get; init; } = Color.White;
    public IPicture? Icon { get; init; }
    public IPicture? Symbol { get; init; }

    /// <summary>The server may name disciplines that the game has never heard of: those get the default visual.</summary>
    public static Task<SoDisciplineVisual> GetDisciplineVisual(string id)
    {
        var assets = Runtime.Current.Assets;
        return assets.LoadAsync<SoDisciplineVisual>(assets.TryLoad<SoDisciplineVisual>(id, out _) ? id : DEFAULT_DISCIPLINE_ID);
    }
}
