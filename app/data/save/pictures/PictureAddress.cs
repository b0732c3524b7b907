namespace Orvane.Tavrenic.Data.Save;

/// <summary>Where a picture is, relative to its user's picture folder.</summary>
public readonly record struct PictureAddress(string RelativeAddress);
