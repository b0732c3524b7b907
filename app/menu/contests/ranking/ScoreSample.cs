/*
 * Fills the name, score, rank and background of one row. The list goes through SetContent and the
 * player's own row through Set, which alone can ask for the local user's box.
 */
using Orvane.Engine.Text;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Menu;

/// <summary>A row of a ranking: one of the list's, or the player's own.</summary>
public sealed class ScoreSample(Image background, Label name, Label score, Label rank, SoScoreSampleVisual visualSource)
    : Component, IRecycledRow<UserContestData?>
{
    private readonly Image _background = background;
    private readonly Label _name = name;
    private readonly Label _score = score;
    private readonly Label _rank = rank;
    private readonly SoScoreSampleVisual _visualSource = visualSource;

    public void Set(UserContestData? data, bool isLocalUser)
    {
        // A null record blanks the three texts and leaves the background as it was.
        if (data == null)
        {
            SetDefault();
            return;
        }

        _name.Text = RichText.Escape(DataCommons.UniqueNameToUsername(data.UserId));
        _score.Text = ScoreText.Of(data.Score);
        // Ranks count from 1; zero or less is shown as unknown.
        _rank.Text = data.Rank > 0 ? $"#{data.Rank}" : "#?";
        _background.Picture = isLocalUser ? _visualSource.LocalUserBox : _visualSource.GetSpriteByRank(data.Rank);
    }

    public void SetDefault() => _name.Text = _score.Text = _rank.Text = "";

    /// <summary>
    /// Fills the row with no name and a score of 0, taking the index as the rank, so 0 shows "#?".
    /// </summary>
    public void SetIndex(int index) => Set(new UserContestData("", score: 0, rank: index), isLocalUser: false);

    public void SetContent(UserContestData? item) => Set(item, isLocalUser: false);
}
