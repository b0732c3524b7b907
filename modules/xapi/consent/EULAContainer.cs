namespace Orvane.XAPI;

/// <summary>The consent popup, which is this component's object.</summary>
public sealed class EULAContainer(Button acceptButton, Button declineButton, Label descriptionText) : Component
{
    public Button AcceptButton { get; } = acceptButton;
    public Button DeclineButton { get; } = declineButton;
    public Label DescriptionText { get; } = descriptionText;

    /// <summary>Shows the popup with the text from its top. A button without a caption is hidden.</summary>
    public void Show(string description, string? accept, string? decline)
    {
        DescriptionText.Text = description;
        Offer(AcceptButton, accept);
        Offer(DeclineButton, decline);
        Object.SetActive(true);
        DescriptionText.Object.FindAbove<ScrollView>()?.NormalizedPosition = 1;
    }

    private static void Offer(Button button, string? caption)
    {
        button.Object.SetActive(caption != null);
        if (caption != null && button.Object.FindBelow<Label>(includeInactive: true) is { } label)
            label.Text = caption;
    }
}
