using Newtonsoft.Json;
using Orvane.LaTex.Mathjax;
using Orvane.LaTex.Tools;

namespace Orvane.LaTex.Data;

/// <summary>The forms in which messages and sizes travel between the controllers and the page.</summary>
public static class Wire
{
    /// <summary>
    /// Writes and reads one message and one size. The first of each has the serialiser describe its type, which takes tens of
    /// milliseconds: done off the main loop, it spares the frame that meets the page's first reply. Any thread may call it.
    /// </summary>
    public static void Prepare()
    {
        _ = MessageData.Parse(new MessageData(MessageType.READY.GetDescription()).ToJson());
        _ = JsonConvert.DeserializeObject<MathjaxSize>(JsonConvert.SerializeObject(new MathjaxSize(1, 1)));
    }
}
