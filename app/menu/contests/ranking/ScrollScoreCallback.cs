using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Menu;

/// <summary>A plainer row than <see cref="ScoreSample"/>, which shows a record just as the service has it.</summary>
public sealed class ScrollScoreCallback(Label name, Label score, Label rank) : Component, IRecycledRow<UserContestData?>
{
    private readonly Label _name = name;
    private readonly Label _score = score;
    private readonly Label _rank = rank;

    public void SetContent(UserContestData? item)
    {
        if (item == null)
            return;
        _name.Text = RichText.Escape(item.UserId);
        _score.Text = item.Score.ToString(CultureInfo.InvariantCulture);
        _rank.Text = item.Rank.ToString(CultureInfo.InvariantCulture);
    }
}
