/*
 * Writes the slider's value in the current locale's number format on each change and whenever the
 * component is enabled, subscribing only once so that enabling it again does not add a second
 * handler.
 */
using Orvane.Engine.Localization;

namespace Orvane.OptionsMenu.Samples;

/// <summary>Shows a slider's value in a label.</summary>
public sealed class SliderValueHandler(Label label, Slider slider) : Component
{
    private bool _isInitialized;

    public void Initialize()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        slider.ValueChanged += ChangeValue;
    }

    public void ChangeValue(float value) => label.Text = value.ToString(Localizer.Current.Locale.Culture);

    protected override void OnEnabled()
    {
        Initialize();
        ChangeValue(slider.Value);
    }
}
