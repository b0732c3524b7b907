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

    protected override JsonContract CreateContract(Type type) => SavedDictionaryArguments(type) is { } arguments
        ? new JsonObjectContract(type) { Converter = CreateConverter(arguments) }
        : base.CreateContract(type);

    protected override JsonObjectContract CreateObjectContract(Type type)
    {
        var contract = new JsonObjectContract(type) { DefaultCreator = () => CreateBlank(type), DefaultCreatorNonPublic = false };
        var fields = Lineage(type).Reverse()
            .SelectMany(level => level.GetFields(OWN_MEMBERS).OrderBy(field => field.MetadataToken));
        foreach (var field in fields.Where(IsSaved))
            contract.Properties.AddProperty(CreateProperty(field, MemberSerialization.Fields));
        return contract;
    }

    private static JsonConverter CreateConverter(Type[] keyAndValue) =>
        (JsonConverter)CreateBlank(typeof(ParallelArraysConverter<,>).MakeGenericType(keyAndValue));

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
}
