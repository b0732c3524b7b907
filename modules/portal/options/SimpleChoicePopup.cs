namespace Orvane.OptionsMenu.Portal;

/// <summary>One two-button popup for every confirmation: each opening replaces its texts and its callbacks.</summary>
public sealed class SimpleChoicePopup(
    SceneObject container,
    Button acceptButton,
    Button declineButton,
    Label headerLabel,
    Label bodyLabel,
    Label? acceptLabel = null,
    Label? declineLabel = null) : Component
{
    private readonly SceneObject _container = container;
    private readonly Button _acceptButton = acceptButton;
    private readonly Button _declineButton = declineButton;
    private readonly Label _headerLabel = headerLabel;
    private readonly Label _bodyLabel = bodyLabel;
    private Label? _acceptLabel = acceptLabel;
    private Label? _declineLabel = declineLabel;
    private Action? _onAccept;
    private Action? _onDecline;

    public Label? AcceptLabel => _acceptLabel ??= _acceptButton.Object.FindBelow<Label>(includeInactive: true);
    public Label? DeclineLabel => _declineLabel ??= _declineButton.Object.FindBelow<Label>(includeInactive: true);

    public void Open(
        string headerText,
        string bodyText,
        string acceptText,
        string declineText,
        Action? acceptCallback = null,
        Action? declineCallback = null)
    {
        Open(true);
        (_headerLabel.Text, _bodyLabel.Text) = (headerText, bodyText);
        AcceptLabel?.Text = acceptText;
        DeclineLabel?.Text = declineText;
        Rebind(_acceptButton, ref _onAccept, acceptCallback);
        Rebind(_declineButton, ref _onDecline, declineCallback);
    }

    public void Open(bool open) => _container.SetActive(open);

    /// <summary>The button's authored listeners, such as its sound, stay.</summary>
    private void Rebind(Button button, ref Action? listener, Action? callback)
    {
        button.Clicked -= listener;
        listener = () =>
        {
            callback?.Invoke();
            Open(false);
        };
        button.Clicked += listener;
    }
}
