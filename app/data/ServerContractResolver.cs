/*
 * Adjusts how Json.NET builds contracts, so that its rules hold at any depth of a reply. Scalar
 * types get one shared converter, which checks each token's kind before converting its value.
 * Tables of texts get a callback that runs once they are filled and drops the null entries the
 * converter let through. Both refusals surface as JsonSerializationException, which DataFailure
 * counts as a failure of the data.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvane.Tavrenic.Data;

/// <summary>
/// The server's dialect, beyond the reader's own settings: "null means absent" reaches the tables of texts by
/// language, and a text, a flag or a number must come as one, since the reader would otherwise turn 42 into "42",
/// "3" into 3 and 1 into true.
/// </summary>
internal sealed class ServerContractResolver : DefaultContractResolver
{
    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        contract.OnDeserializedCallbacks.Add((read, _) =>
        {
            if (read is not IDictionary<string, string?> texts)
                return;
            // ToArray ends the query before the first removal, so the keys are not enumerated
            // while the table changes.
            foreach (var language in texts.Keys.Where(language => texts[language] == null).ToArray())
                texts.Remove(language);
        });
        return contract;
    }

    /// <summary>
    /// Enums, dates and other types that Handles refuses keep the converter the base would choose.
    /// </summary>
    protected override JsonConverter? ResolveContractConverter(Type objectType) =>
        StrictScalarConverter.Handles(objectType) ? StrictScalarConverter.Instance : base.ResolveContractConverter(objectType);

    /// <summary>Reads a scalar only from a token of its own kind; a whole number is also a good floating one.</summary>
    private sealed class StrictScalarConverter : JsonConverter
    {
        public static readonly StrictScalarConverter Instance = new();

        private static readonly HashSet<Type> WholeNumbers =
            [typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong)];

        private static readonly HashSet<Type> FloatingNumbers = [typeof(float), typeof(double), typeof(decimal)];

        /// <summary>
        /// With this false, Json.NET writes scalars its usual way and does not call WriteJson.
        /// </summary>
        public override bool CanWrite => false;

        public static bool Handles(Type type)
        {
            // A nullable type is judged by what it wraps: int? counts as int.
            var scalar = Nullable.GetUnderlyingType(type) ?? type;
            return scalar == typeof(string) || scalar == typeof(bool)
                || WholeNumbers.Contains(scalar) || FloatingNumbers.Contains(scalar);
        }

        public override bool CanConvert(Type objectType) => Handles(objectType);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            // A null leaves a member at the value it already has, so an initial "" survives. A
            // table entry has none and becomes null, for the callback to remove.
            if (reader.TokenType == JsonToken.Null)
                return existingValue;
            var scalar = Nullable.GetUnderlyingType(objectType) ?? objectType;
            // For example, 5 is accepted for a double and becomes 5.0, while 5.0 is refused for an
            // int.
            var fits = reader.TokenType switch
            {
                JsonToken.String => scalar == typeof(string),
                JsonToken.Boolean => scalar == typeof(bool),
                JsonToken.Integer => WholeNumbers.Contains(scalar) || FloatingNumbers.Contains(scalar),
                JsonToken.Float => FloatingNumbers.Contains(scalar),
                _ => false,
            };
            if (!fits)
            {
                throw new JsonSerializationException(
                    $"Expected {Describe(scalar)} at {reader.Path}, but found {reader.TokenType.ToString().ToLowerInvariant()}.");
            }

            try
            {
                return Convert.ChangeType(reader.Value, scalar, CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is OverflowException or InvalidCastException)
            {
                // 300 for a byte overflows. An integer too large for a long arrives as a
                // BigInteger, which ChangeType cannot cast.
                throw new JsonSerializationException($"The number at {reader.Path} does not fit {Describe(scalar)}.", error);
            }
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException("Only reading follows the server's dialect.");

        private static string Describe(Type scalar) =>
            scalar == typeof(string) ? "a text" : scalar == typeof(bool) ? "true or false" : "a number";
    }
}
