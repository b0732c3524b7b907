namespace Orvane.WebView;

/// <summary>Cycles a label through a few texts, such as the growing dots of a wait.</summary>
public sealed class TextAnimation(Label glyphonText, float textFrameDuration, params string[] textFrames) : Component
{
    private readonly Label _glyphonText = glyphonText;
    private float _timer;
    private int _index;

    protected override void OnUpdate()
    {
        _timer += Runtime.Clock.DeltaTime;
        if (_timer < textFrameDuration)
            return;
        _timer -= textFrameDuration;
        _glyphonText.Text = textFrames[_index++ % textFrames.Length];
    }
}
