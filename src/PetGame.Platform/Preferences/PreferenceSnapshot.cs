using System.Text.Json.Serialization;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Every stored value, one dictionary a type. It is also the file's shape:
/// <c>{"int":{...},"float":{...},"string":{...}}</c>, so a value keeps its type on disk.
/// </summary>
public sealed class PreferenceSnapshot
{
    [JsonPropertyName("int")]
    public Dictionary<string, int> Ints { get; init; } = [];

    [JsonPropertyName("float")]
    public Dictionary<string, float> Floats { get; init; } = [];

    [JsonPropertyName("string")]
    public Dictionary<string, string> Strings { get; init; } = [];

    public PreferenceSnapshot Copy() => new()
    {
        Ints = new Dictionary<string, int>(Ints),
        Floats = new Dictionary<string, float>(Floats),
        Strings = new Dictionary<string, string>(Strings),
    };
}
