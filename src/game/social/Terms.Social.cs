/*
 * Adds the language selector's title and detail to the shared terms.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term ChooseLanguage = new("Language Selector Title");
    public static readonly Term ChooseLanguageDetail = new("Language Selector Detail");
}
