namespace Orvane.Tavrenic.Data.Config;

/// <summary>A value that the packaged configuration file can override.</summary>
public interface IStreamingConfigElement
{
    SoStreamingConfigHandler GetConfigHandler();

    /// <summary>The key of its line.</summary>
    string GetConfigType();

    /// <summary>Its value when the file gives none.</summary>
    string GetContent();
}
