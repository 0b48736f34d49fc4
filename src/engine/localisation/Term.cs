namespace Vantor.Engine.Localisation;

/// <summary>A localised string: the key of a text in content/languages.</summary>
public readonly record struct Term(string Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    /// <summary>The translation in the current language; nothing for an empty term.</summary>
    public override string ToString() => IsEmpty ? "" : App.Current.Localiser.Translate(this);

    /// <summary>The form for a count, with the count, grouped by thousands, as its "{0}".</summary>
    public string ForCount(long count) => App.Current.Localiser.Format(this, new PluralCount(count));
}
