using System.Globalization;
using System.Text.Json;

namespace PetGame.Platform.Preferences;

/// <summary>
/// Reads a preference file the way a player may have left it after editing it by hand: a
/// byte-order mark, <c>//</c> and <c>/* */</c> comments and trailing commas are accepted; a value
/// of the wrong kind loses only itself, every good key is kept. Each thing dropped or changed
/// gives one line in <see cref="Problems"/>, naming the key.
/// </summary>
public sealed class PreferenceFileReader
{
    private const string IntGroup = "int";
    private const string FloatGroup = "float";
    private const string StringGroup = "string";

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly PreferenceSnapshot snapshot = new();
    private readonly List<string> problems = [];
    private readonly HashSet<string> groupsSeen = [];

    private PreferenceFileReader()
    {
    }

    /// <summary>One line for each value dropped, group merged or key given twice.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>
    /// The values of a file's bytes, or null when the bytes are no JSON object at all (empty,
    /// cut short, not JSON, or another kind of value); <paramref name="fault"/> then says why.
    /// </summary>
    public static PreferenceSnapshot? Read(ReadOnlySpan<byte> bytes, out IReadOnlyList<string> problems, out string fault)
    {
        var reader = new PreferenceFileReader();
        problems = reader.problems;
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray(), DocumentOptions);
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                fault = "not an object of int, float and string groups";
                return null;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                reader.ReadMember(member);
            }
        }

        fault = "";
        return reader.snapshot;
    }

    private void ReadMember(JsonProperty member)
    {
        switch (member.Name)
        {
            case IntGroup or FloatGroup or StringGroup:
                ReadGroup(member.Name, member.Value);
                break;
            default:
                ReadLoose(member);
                break;
        }
    }

    private void ReadGroup(string group, JsonElement values)
    {
        if (!groupsSeen.Add(group))
        {
            problems.Add("the \"" + group + "\" group is given twice; both are read, a key in both keeps the later value");
        }

        if (values.ValueKind != JsonValueKind.Object)
        {
            problems.Add("the \"" + group + "\" group is " + Describe(values) + ", not an object of keys; dropped it");
            return;
        }

        foreach (var entry in values.EnumerateObject())
        {
            if (!TryKeep(group, entry))
            {
                problems.Add("preference " + entry.Name + " in the \"" + group + "\" group holds " + Describe(entry.Value) + ", not " + Expected(group) + "; dropped it");
            }
        }
    }

    private bool TryKeep(string group, JsonProperty entry)
    {
        var value = entry.Value;
        switch (group)
        {
            case IntGroup when TryInt(value, out var i):
                Keep(entry.Name, snapshot.Ints, i);
                return true;
            case FloatGroup when TryFloat(value, out var f):
                Keep(entry.Name, snapshot.Floats, f);
                return true;
            case StringGroup when value.ValueKind == JsonValueKind.String:
                Keep(entry.Name, snapshot.Strings, value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    // A value written outside the three groups, as a player may add a setting at the top of the
    // file: a whole number is an int, another number a float, text a string. Anything else is
    // kept as it stands and written back unchanged.
    private void ReadLoose(JsonProperty member)
    {
        var value = member.Value;
        if (TryInt(value, out var i))
        {
            Keep(member.Name, snapshot.Ints, i);
        }
        else if (value.ValueKind == JsonValueKind.Number && TryFloat(value, out var f))
        {
            Keep(member.Name, snapshot.Floats, f);
        }
        else if (value.ValueKind == JsonValueKind.String)
        {
            Keep(member.Name, snapshot.Strings, value.GetString()!);
        }
        else
        {
            snapshot.Unknown ??= [];
            snapshot.Unknown[member.Name] = value.Clone();
        }
    }

    // Stores the value in its group; a key already read (in any group) keeps this later value.
    private void Keep<T>(string key, Dictionary<string, T> group, T value)
    {
        if (snapshot.Ints.Remove(key) | snapshot.Floats.Remove(key) | snapshot.Strings.Remove(key))
        {
            problems.Add("preference " + key + " is given twice; kept the later value");
        }

        group[key] = value;
    }

    private static bool TryInt(JsonElement value, out int result)
    {
        result = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out result);
    }

    // Numbers, and the words the file uses for values JSON has no number for.
    private static bool TryFloat(JsonElement value, out float result)
    {
        result = 0f;
        if (value.ValueKind == JsonValueKind.String)
        {
            var text = value.GetString();
            result = text switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => 0f,
            };
            return text is "NaN" or "Infinity" or "-Infinity";
        }

        return value.ValueKind == JsonValueKind.Number
            && float.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out result)
            && float.IsFinite(result);
    }

    private static string Expected(string group) => group switch
    {
        IntGroup => "a whole number from " + int.MinValue + " to " + int.MaxValue,
        FloatGroup => "a number",
        _ => "text",
    };

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => Shorten(value.GetRawText()),
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
