namespace Orvane.WebView.PellixWV;

/// <summary>Reports Android's back key, which arrives as Escape, while it is enabled.</summary>
public sealed class WebViewBackButtonListener : Component
{
    public event Action? OnBackButtonPressed;

    protected override void OnEnabled() => Runtime.Stage.Keyboard.KeyPressed += OnKey;

    protected override void OnDisabled() => Runtime.Stage.Keyboard.KeyPressed -= OnKey;

    private void OnKey(KeyEvent key)
    {
        if (key.Key == Key.Escape)
            OnBackButtonPressed?.Invoke();
    }
}
