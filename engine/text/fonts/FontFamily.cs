namespace Orvane.Engine.Text;

/// <summary>The paths of one family's font files. A style that has no file is imitated from the nearest one.</summary>
public sealed record FontFamily(string Regular, string? Bold = null, string? Italic = null, string? BoldItalic = null);
