/*
 * Tells Json.NET how to read and write the types of a save record. CreateContract gives a
 * SerializableDictionary, or a class derived from one, a ParallelArraysConverter; other types go
 * to the base class, which calls back into CreateObjectContract for objects and
 * CreateArrayContract for lists. An object is reduced to the fields that IsSaved accepts, and
 * CreateBlank makes the instance they are read into.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvane.SaveTools;

internal sealed class RecordContractResolver : DefaultContractResolver
{
    private const BindingFlags OWN_MEMBERS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A record is never built from its JSON through a constructor's parameters.</summary>
    public static object CreateBlank(Type type) =>
        type.GetConstructor(OWN_MEMBERS, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// A class derived from SerializableDictionary&lt;string, int&gt; yields [string, int] and so
    /// gets ParallelArraysConverter&lt;string, int&gt;, which creates and fills the dictionary
    /// itself.
    /// </summary>
    protected override JsonContract CreateContract(Type type) => SavedDictionaryArguments(type) is { } arguments
        ? new JsonObjectContract(type) { Converter = CreateConverter(arguments) }
        : base.CreateContract(type);

    protected override JsonObjectContract CreateObjectContract(Type type)
    {
        // Running the parameterless constructor lets members that the JSON lacks keep their
        // initial values. The false flag has Json.NET use this creator even when that constructor
        // is not public.
        var contract = new JsonObjectContract(type) { DefaultCreator = () => CreateBlank(type), DefaultCreatorNonPublic = false };
        // Lineage runs from the derived class up, hence the Reverse. Fields are taken level by
        // level because reflection on a derived class does not return the private fields of its
        // bases; the token sort is there since GetFields promises no order.
        var fields = Lineage(type).Reverse()
            .SelectMany(level => level.GetFields(OWN_MEMBERS).OrderBy(field => field.MetadataToken));
        foreach (var field in fields.Where(IsSaved))
            contract.Properties.AddProperty(CreateProperty(field, MemberSerialization.Fields));
        return contract;
    }

    /// <summary>A list never holds a missing record: a null there is damage, and fails the read.</summary>
    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        // Strings may still be null. Only the items get this converter, so its own Deserialize
        // call does not come back to it.
        if (contract.CollectionItemType is { IsClass: true } item && item != typeof(string))
            contract.ItemConverter = NoNullRecord.Instance;
        return contract;
    }

    private static JsonConverter CreateConverter(Type[] keyAndValue) =>
        (JsonConverter)CreateBlank(typeof(ParallelArraysConverter<,>).MakeGenericType(keyAndValue));

    /// <summary>
    /// NonSerialized wins over both public and Saved. A public Dictionary&lt;string, int&gt; is
    /// skipped, while a SerializableDictionary&lt;string, int&gt; is kept.
    /// </summary>
    private static bool IsSaved(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(SavedAttribute)))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && (!field.FieldType.IsAssignableTo(typeof(IDictionary)) || SavedDictionaryArguments(field.FieldType) != null);

    private static Type[]? SavedDictionaryArguments(Type type) => Lineage(type)
        .FirstOrDefault(level => level.IsGenericType && level.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>))
        ?.GenericTypeArguments;

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var level = type; level != null; level = level.BaseType)
            yield return level;
    }

    private sealed class NoNullRecord : JsonConverter
    {
        public static readonly NoNullRecord Instance = new();

        /// <summary>
        /// Json.NET then passes over this converter when writing, so WriteJson is not reached.
        /// </summary>
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => true;

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            reader.TokenType == JsonToken.Null
                ? throw new JsonSerializationException($"A list holds null where a {objectType.Name} belongs, at {reader.Path}.")
                : serializer.Deserialize(reader, objectType);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
