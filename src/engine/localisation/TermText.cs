using System.Collections.ObjectModel;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Engine.Localisation;

/// <summary>
/// What one term says in one language: a text, or for a text that counts something, a form for each plural category
/// of the language, written in its file as an object such as <c>{ "one": "{0} lap", "other": "{0} laps" }</c>.
/// </summary>
[JsonConverter(typeof(Json))]
public sealed class TermText
{
    private static readonly Dictionary<string, PluralCategory> CategoriesByName = Enum.GetValues<PluralCategory>()
        .ToDictionary(category => category.ToString().ToLowerInvariant());

    private readonly string? _text;

    public TermText(string text)
    {
        _text = text;
        Forms = ReadOnlyDictionary<PluralCategory, string>.Empty;
    }

    public TermText(IReadOnlyDictionary<PluralCategory, string> forms)
    {
        if (forms.Count == 0)
            throw new ArgumentException("A text that counts needs at least one form.", nameof(forms));
        Forms = forms;
    }

    /// <summary>The forms by plural category; none for a text that counts nothing.</summary>
    public IReadOnlyDictionary<PluralCategory, string> Forms { get; }

    public bool Counts => _text is null;

    /// <summary>Every text it holds, each form of one that counts.</summary>
    public IEnumerable<string> Texts => _text is null ? Forms.Values : [_text];

    /// <summary>The form for a count by the rule of the language that wrote it, or the text that counts nothing.</summary>
    public string For(PluralRule rule, long count) => _text ?? FormOf(rule.Of(count), rule);

    /// <summary>The text, or the form of most counts where no count is given.</summary>
    public string General(PluralRule rule) => _text ?? FormOf(rule.General, rule);

    // A form that a translation lacks falls back to the one most counts take, rather than to the term's key.
    private string FormOf(PluralCategory category, PluralRule rule) =>
        Forms.GetValueOrDefault(category)
        ?? Forms.GetValueOrDefault(rule.General)
        ?? Forms.GetValueOrDefault(PluralCategory.Other)
        ?? Forms.Values.First();

    private sealed class Json : JsonConverter<TermText>
    {
        public override TermText Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
                return new TermText(reader.GetString()!);

            var forms =
                JsonSerializer.Deserialize<Dictionary<string, string>>(ref reader, options)
                ?? throw new JsonException("A text is a string or an object of plural forms.");
            var byCategory = new Dictionary<PluralCategory, string>();
            foreach (var (name, form) in forms)
            {
                if (!CategoriesByName.TryGetValue(name, out var category))
                    throw new JsonException(
                        $"'{name}' is not a plural category: use {string.Join(", ", CategoriesByName.Keys)}."
                    );
                byCategory[category] = form;
            }
            return byCategory.Count > 0
                ? new TermText(byCategory)
                : throw new JsonException("A text of plural forms has none.");
        }

        public override void Write(Utf8JsonWriter writer, TermText value, JsonSerializerOptions options)
        {
            if (value._text is { } text)
            {
                writer.WriteStringValue(text);
                return;
            }
            writer.WriteStartObject();
            foreach (var (category, form) in value.Forms.OrderBy(form => form.Key))
                writer.WriteString(category.ToString().ToLowerInvariant(), form);
            writer.WriteEndObject();
        }
    }
}
