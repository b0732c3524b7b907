namespace Orvane.Engine.Text;

/// <summary>
/// Room kept on a line for something that the caller draws, measured in em from the baseline. It flows like a letter, except
/// that a line may break between two boxes. <see cref="TextLayout.Boxes"/> tells where it ended up.
/// </summary>
public record InlineBox(float Width, float Ascent, float Descent);
