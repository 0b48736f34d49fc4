using System.Text.Json;
using System.Text.Json.Nodes;
using Vantor.Engine.Console;

namespace Vantor.Engine.Storage;

/// <summary>Stored settings by key. Changes reach the disk at the end of the frame.</summary>
public sealed class Preferences
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly string _path;
    private readonly Logger _log;
    private readonly JsonObject _values;
    private bool _hasChanged;

    public Preferences(string path, Logger log)
    {
        _path = path;
        _log = log;
        _values = File.Exists(path) ? Read() : [];
    }

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>A missing key, or one that holds another kind of value, gives the fallback.</summary>
    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, float value) => Store(key, float.IsFinite(value) ? value : 0f);

    public void Set(string key, string value) => Store(key, value);

    public void Delete(string key) => _hasChanged |= _values.Remove(key);

    /// <summary>Writes now, if anything has changed.</summary>
    public void Save()
    {
        if (!_hasChanged)
            return;

        _hasChanged = false;
        try
        {
            AtomicFile.Write(_path, _values.ToJsonString(Readable));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"The settings could not be saved: {error.Message}");
        }
    }

    private T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Store(string key, JsonNode value)
    {
        if (JsonNode.DeepEquals(_values[key], value))
            return;

        _values[key] = value;
        _hasChanged = true;
    }

    private JsonObject Read()
    {
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var values =
                JsonNode.Parse(File.ReadAllText(_path), documentOptions: strict) as JsonObject
                ?? throw new JsonException("It is not an object.");
            ReadEveryString(values);
            return values;
        }
        // Half a surrogate pair, escaped, fails the duplicate check of a key, or the reading of a value, with the
        // wrong exception.
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            var aside = _path + ".damaged";
            File.Move(_path, aside, overwrite: true);
            _log.Write(LogLevel.Warning, $"The settings were damaged and are now in {aside}: {error.Message}");
            return [];
        }
    }

    /// <summary>A string is decoded only when it is read: a value that cannot be must not wait for a getter.</summary>
    /// <exception cref="InvalidOperationException">A string holds half of a surrogate pair.</exception>
    private static void ReadEveryString(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject values:
                foreach (var (_, value) in values)
                    ReadEveryString(value);
                break;
            case JsonArray items:
                foreach (var item in items)
                    ReadEveryString(item);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                _ = value.GetValue<string>();
                break;
        }
    }
}
