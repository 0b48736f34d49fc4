namespace Vantor.Engine.Localisation;

/// <summary>A localised string: the key of a text in content/languages.</summary>
public readonly record struct Term(string Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    /// <summary>The translation in the current language; nothing for an empty term.</summary>
    public override string ToString() => IsEmpty ? "" : App.Current.Localiser.Translate(this);
}
