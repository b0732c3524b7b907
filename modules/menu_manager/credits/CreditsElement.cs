namespace Orvane.MenuManager.Credits;

public enum CreditsElementType
{
    Text,
    Image,
    Space,
    Custom,
}

public enum CreditsElementTextType
{
    Category,
    Element,
    ImageDescription,
}

/// <summary>One row of the credits.</summary>
/// <param name="Text">Shown as it is, unless it is a key of the handler's string table.</param>
public sealed record CreditsElement(
    CreditsElementType Type = default, CreditsElementTextType TextType = default, string Text = "")
{
    /// <summary>The height of a blank row.</summary>
    public float Space { get; init; } = 50;

    /// <summary>The height of a picture row.</summary>
    public float Height { get; init; } = 200;

    public IPicture? Image { get; init; }
    public Template? CustomTemplate { get; init; }
}
