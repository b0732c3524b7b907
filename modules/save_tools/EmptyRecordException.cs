using Newtonsoft.Json;

namespace Orvane.SaveTools;

/// <summary>A save file whose bytes say nothing: empty, blank, NUL bytes or a JSON null. Damage, as bad JSON is.</summary>
public sealed class EmptyRecordException(string message) : JsonException(message);
