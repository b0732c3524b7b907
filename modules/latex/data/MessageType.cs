using System.ComponentModel;

namespace Orvane.LaTex.Data;

/// <summary>The messages exchanged with the maths page. The description travels, never the name or the number.</summary>
public enum MessageType
{
    [Description("Ready")] READY,
    [Description("Debug")] DEBUG,
    [Description("Resize")] RESIZE,
    [Description("Height")] HEIGHT,
    [Description("SendHeight")] GET_HEIGHT,
    [Description("SetHeight")] SET_HEIGHT,
    [Description("SetText")] SET_CONTENT,
    [Description("FontSize")] FONT_SIZE,
    [Description("SendFontSize")] GET_FONT_SIZE,
    [Description("SetFontSize")] SET_FONT_SIZE,
    [Description("Size")] SIZE,
    [Description("SendSize")] GET_SIZE,
    [Description("Update")] UPDATE,
    [Description("Updated")] UPDATED,
    [Description("SetUpdateType")] SET_UPDATE_TYPE,
}
