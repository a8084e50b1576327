/*
 * Turns a settings file and the environment into one flat table of names. Read is the way in:
 * AddFile checks, parses and flattens the JSON first, then matching variables overwrite the same
 * names, so the environment wins. A refused file costs only its own values, as Refuse logs and
 * Read goes on. Get and Children then look names up without regard to case.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Unicode;

namespace DoorGuard.Engine;

/// <summary>
/// Settings as flat "Section:Key" names, case-insensitive: the JSON file's values (array items numbered from 0),
/// then prefixed environment variables over them, with "__" standing for ":". A file that cannot be read is
/// logged and left out.
/// </summary>
public sealed class SettingValues
{
    public const char Separator = ':';
    private const string EnvironmentSeparator = "__";

    private readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);

    public static SettingValues Read(string file, string environmentPrefix)
    {
        var values = new SettingValues();
        values.AddFile(file);
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
        {
            // The prefix is cut off before the replacement: DOORGUARD_PurchaseProducts__0__Id
            // becomes PurchaseProducts:0:Id.
            if (variable.Key is string name && name.StartsWith(environmentPrefix, StringComparison.OrdinalIgnoreCase) && variable.Value is string value)
                values._values[name[environmentPrefix.Length..].Replace(EnvironmentSeparator, Separator.ToString(), StringComparison.Ordinal)] = value;
        }
        return values;
    }

    public string? Get(string name) => _values.GetValueOrDefault(name);

    public string? Get(string section, string name) => Get(section + Separator + name);

    /// <summary>Full names of the entries directly under a section, numbered ones in numeric order.</summary>
    public IEnumerable<string> Children(string section)
    {
        var prefix = section + Separator;
        // PurchaseProducts:0:Id and PurchaseProducts:0:Title both give 0, which Distinct keeps
        // once, so PurchaseProducts:0 comes back a single time. Numbers sort by value, 2 before
        // 10, and other names follow them.
        return _values.Keys
            .Where(key => key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Select(key => key[prefix.Length..].Split(Separator)[0])
            .Distinct(StringComparer.OrdinalIgnoreCase)
            .OrderBy(child => int.TryParse(child, out var number) ? number : int.MaxValue)
            .ThenBy(child => child, StringComparer.OrdinalIgnoreCase)
            .Select(child => prefix + child);
    }

    private void AddFile(string file)
    {
        var bytes = SmallFile.Read(file, out var problem);
        if (bytes is null)
        {
            // Null bytes without a problem end here silently, and the environment alone fills the
            // table.
            if (problem is not null) Refuse(file, problem);
            return;
        }
        // An editor's byte-order mark is no part of the settings.
        var text = bytes.AsMemory(bytes.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0);
        // Checked before parsing, because the parser does not validate the bytes inside strings
        // and GetString would fail on them with an exception the catch below does not take.
        if (!Utf8.IsValid(text.Span))
        {
            Refuse(file, "is not UTF-8 text");
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // Filled apart and copied afterwards, so a failure while flattening leaves no
            // half-read file in _values.
            var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            Flatten(document.RootElement, "", found);
            foreach (var (name, value) in found) _values[name] = value;
        }
        catch (JsonException e)
        {
            Refuse(file, $"could not be read ({e.Message})");
        }
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    private static void Refuse(string file, string problem) =>
        Log.Error($"{Path.GetFileName(file)} in {Path.GetDirectoryName(file)} {problem}; using the environment and defaults only");

    /// <summary>
    /// Walks down the tree and joins the names on the way: an Id inside the first item of array A
    /// is stored as A:0:Id, and an empty object or array stores nothing.
    /// </summary>
    private static void Flatten(JsonElement element, string name, Dictionary<string, string> found)
    {
        var prefix = name.Length == 0 ? "" : name + Separator;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject()) Flatten(property.Value, prefix + property.Name, found);
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray()) Flatten(item, prefix + index++, found);
                break;
            case JsonValueKind.String:
                found[name] = element.GetString()!;
                break;
            // Left out, so Get gives null as for a missing name; a null array item still uses up
            // its index.
            case JsonValueKind.Null:
                break;
            // Numbers and booleans keep their JSON spelling, so true is stored as text that
            // bool.TryParse accepts.
            default:
                found[name] = element.GetRawText();
                break;
        }
    }
}
