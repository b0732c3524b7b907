namespace Orvane.Engine.Platform;

/// <summary>The system's text entry: dead keys, input methods, on-screen keyboards. Text arrives only while it is on.</summary>
public interface ITextInput
{
    /// <summary>Turns it on, or moves it. The area, in screen pixels, is what a candidate window should sit beside.</summary>
    void Begin(Rect area);

    void End();
}
