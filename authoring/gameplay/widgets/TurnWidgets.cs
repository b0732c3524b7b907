using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class TurnWidgets
{
    public static readonly Template<FtButton> CancelButton =
        new("Leave game", () => ForFeature(IconButton("Leave game", Icons.Close).With(new ButtonSound())));

    public static readonly Template<FtLabel> QuestionNumber = new("Question number", () =>
    {
        // The header reaches further on the left, where its icon has a margin of its own.
        var label = Heading().At(Spot.Center, marginX: Metrics.MARGIN / 4);
        return new FtLabel(label).On(label);
    });

    public static readonly Template<FtLabel> Combo = new("Combo", () =>
    {
        var count = Strong().Set(label => label.Text = "0");
        return new FtLabel(count).On(ChallengeWidgets.ComboPill(count));
    });

    public static readonly Template<FtButton> EndTurnButton = new("End turn", () =>
    {
        var button = PrimaryButton(null).Grow();
        var label = button.MainLabel();
        return new FtButton(button, label).On(button).WhenShown(() =>
            label.Text = (Radios.Current.GameplayData.Players.ShouldRetry ? GameplayStrings.Retry : GameplayStrings.Continue)
                .Resolve());
    });

    /// <summary>Makes a button of the kit one that a feature can wire.</summary>
    public static FtButton ForFeature(Button button) =>
        new FtButton(button, button.Object.FindBelow<Label>(includeInactive: true)).On(button);
}
