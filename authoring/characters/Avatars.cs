namespace Orvane.Tavrenic.Authoring.Characters;

public static class Avatars
{
    /// <summary>For a guest, and for an account whose own picture cannot be had.</summary>
    public static readonly Drawing Anonymous = new(() => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <rect width="100" height="100" fill="{Paints.Slate}"/>
          <circle cx="50" cy="40" r="15" fill="{Paints.White}"/>
          <path d="M26 72 Q31 58 50 58 Q69 58 74 72 Q74 75 71 75 H29 Q26 75 26 72 Z" fill="{Paints.White}"/>
        </svg>
        """);
}
