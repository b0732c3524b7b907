using Newtonsoft.Json.Serialization;

namespace Orvane.Tavrenic.Data;

/// <summary>
/// Carries "null means absent" into the tables of texts by language, which the reader's own setting does not reach.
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
            foreach (var language in texts.Keys.Where(language => texts[language] == null).ToArray())
                texts.Remove(language);
        });
        return contract;
    }
}
