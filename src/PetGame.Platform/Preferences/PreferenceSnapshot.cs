using System.Text.Json;
using System.Text.Json.Serialization;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Every stored value, one dictionary a type. It is also the file's shape:
/// <c>{"int":{...},"float":{...},"string":{...}}</c>, so a value keeps its type on disk. A key
/// is in one group at most.
/// </summary>
public sealed class PreferenceSnapshot
{
    [JsonPropertyName("int")]
    public Dictionary<string, int> Ints { get; init; } = [];

    [JsonPropertyName("float")]
    public Dictionary<string, float> Floats { get; init; } = [];

    [JsonPropertyName("string")]
    public Dictionary<string, string> Strings { get; init; } = [];

    /// <summary>Members of the file that are no preference value (a note a player left, say), written back as they were read.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>True when reading dropped or merged something, so the file should be written again cleaned.</summary>
    [JsonIgnore]
    public bool Repaired { get; set; }

    public PreferenceSnapshot Copy() => new()
    {
        Ints = new Dictionary<string, int>(Ints),
        Floats = new Dictionary<string, float>(Floats),
        Strings = new Dictionary<string, string>(Strings),
        Unknown = Unknown is null ? null : new Dictionary<string, JsonElement>(Unknown),
    };
}
