namespace Vantor.Engine.Localisation;

/// <summary>The cardinal plural categories of the common locale data, by which a language sorts its counts.</summary>
public enum PluralCategory
{
    Zero,
    One,
    Two,
    Few,
    Many,
    Other,
}
