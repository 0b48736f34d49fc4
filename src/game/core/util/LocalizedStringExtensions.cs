namespace Vantor.Game.Core;

public static class LocalizedStringExtensions
{
    /// <summary>The translation with its placeholders filled in. Pass a stranger's text through <see cref="RichText.Literal"/>.</summary>
    public static string ToString(this Term localizedString, params object?[] args) =>
        string.Format(App.Current.Localiser.Culture, localizedString.ToString(), args);
}
