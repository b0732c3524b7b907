/*
 * Keeps a character's pictures and lines as authored, and hands them out in the forms that
 * CharacterData takes once, when it is constructed.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>An authored character. Its name is also its asset address.</summary>
public sealed class SoCharacterData(
    string name,
    IPicture idleSprite,
    IPicture loseSprite,
    IPicture winSprite,
    IPicture contestSprite,
    IReadOnlyDictionary<string, Dialog> dialogs)
{
    private readonly string _name = name;
    private readonly IPicture _idleSprite = idleSprite;
    private readonly IPicture _loseSprite = loseSprite;
    private readonly IPicture _winSprite = winSprite;
    private readonly IPicture _contestSprite = contestSprite;
    private readonly IReadOnlyDictionary<string, Dialog> _dialogs = dialogs;

    public string Name => _name;

    public static Task<SoCharacterData> GetDefaultCharacter() =>
        Runtime.Current.Assets.LoadAsync<SoCharacterData>(CharacterData.DEFAULT_CHARACTER);

    /// <summary>
    /// CharacterData indexes this table directly, so a CharacterState without an entry here would
    /// throw when drawn. The contest picture matches no state and has its own getter.
    /// </summary>
    public Dictionary<CharacterState, IPicture> GetSprites() => new()
    {
        [CharacterState.Idle] = _idleSprite,
        [CharacterState.Win] = _winSprite,
        [CharacterState.Lose] = _loseSprite,
    };

    public IPicture GetContestSprite() => _contestSprite;

    /// <summary>
    /// The table is new at each call, but its lists of lines are the authored ones, shared with
    /// each caller.
    /// </summary>
    public LocalizedDialog GetDialogs()
    {
        var lines = new LocalizedDialog();
        foreach (var (moment, dialog) in _dialogs)
            lines.Add(moment, dialog.Possibilities);
        return lines;
    }
}
