namespace Vantor.Game.Core;

public static class LocalizedStringExtensions
{
    /// <summary>
    /// The translation with its placeholders filled in; a text that counts takes the form for the
    /// <see cref="PluralCount"/> among them. Pass a stranger's text through <see cref="RichText.Literal"/>.
    /// </summary>
    public static string ToString(this Term localizedString, params object?[] args) =>
        App.Current.Localiser.Format(localizedString, args);
}
