/*
 * Files the lines under their moment as an object initializer sets them, then hands them out by
 * key.
 */
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>French lines for every moment of a game.</summary>
internal sealed class Script
{
    /// <summary>
    /// Created before the initializer's assignments run, so each of them finds it ready.
    /// </summary>
    private readonly Dictionary<CharacterDialogKey, string[]> _lines = [];

    /// <summary>
    /// Required, so a script that forgets a moment does not compile; with no getter, it is read
    /// through the indexer.
    /// </summary>
    public required string[] Start { init => _lines[CharacterDialogKey.Start] = value; }
    public required string[] Idle { init => _lines[CharacterDialogKey.Idle] = value; }
    public required string[] Wait { init => _lines[CharacterDialogKey.Wait] = value; }
    public required string[] Win { init => _lines[CharacterDialogKey.Win] = value; }
    public required string[] Almost { init => _lines[CharacterDialogKey.Almost] = value; }
    public required string[] Lose { init => _lines[CharacterDialogKey.Lose] = value; }
    public required string[] Nothing { init => _lines[CharacterDialogKey.Nothing] = value; }
    public required string[] Hint { init => _lines[CharacterDialogKey.Hint] = value; }
    public required string[] EndWin { init => _lines[CharacterDialogKey.EndWin] = value; }
    public required string[] EndLose { init => _lines[CharacterDialogKey.EndLose] = value; }

    /// <summary>
    /// Throws for a key that no property fills, so a new moment needs its property here too. The
    /// array is the stored one, not a copy: don't change it.
    /// </summary>
    public string[] this[CharacterDialogKey moment] => _lines[moment];
}
