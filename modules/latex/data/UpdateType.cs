using System.ComponentModel;

namespace Orvane.LaTex.Data;

/// <summary>What the page adapts to a text, and so what it replies once it has drawn it.</summary>
public enum UpdateType
{
    [Description("SendHeight")] ADAPT_HEIGHT,
    [Description("SendFontSize")] ADAPT_FONT_SIZE,
}
