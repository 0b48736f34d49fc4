/*
 * Declares the wizard's texts as terms, each made from a string key, so that buttons and messages
 * name a term instead of carrying their own wording. The compiler does not check the keys, so a
 * mistyped one still builds.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>
    /// The forward button is built with this, and Show keeps it as the label for steps that have no
    /// text of their own.
    /// </summary>
    public static readonly Term Next = new("Setup Next");
    public static readonly Term Back = new("Setup Back");
    public static readonly Term DateOfBirthTitle = new("Setup Date Of Birth Title");
    public static readonly Term DateOfBirthDetail = new("Setup Date Of Birth Detail");
    public static readonly Term PrivacyTitle = new("Setup Privacy Title");
    public static readonly Term PrivacyDetail = new("Setup Privacy Detail");
    public static readonly Term AcceptTerms = new("Setup Accept Terms");
    public static readonly Term ConfirmAge = new("Setup Confirm Age");
    /// <summary>
    /// This key and the next have no Setup prefix, unlike those around them; the key has to be kept
    /// exactly as it stands.
    /// </summary>
    public static readonly Term TermsOfService = new("Terms Of Service");
    public static readonly Term PrivacyPolicy = new("Privacy Policy");
    public static readonly Term NameTitle = new("Setup Name Title");
    public static readonly Term NameDetail = new("Setup Name Detail");
    public static readonly Term NamePlaceholder = new("Setup Name Placeholder");
    public static readonly Term IconTitle = new("Setup Icon Title");
    public static readonly Term IconDetail = new("Setup Icon Detail");
    public static readonly Term CountryTitle = new("Setup Country Title");
    public static readonly Term CountryDetail = new("Setup Country Detail");
    public static readonly Term RegionTitle = new("Setup Region Title");
    public static readonly Term RegionDetail = new("Setup Region Detail");
    public static readonly Term NoRegions = new("Setup No Regions");
    public static readonly Term FinalTitle = new("Setup Final Title");
    public static readonly Term FinalDetail = new("Setup Final Detail");
    public static readonly Term StartRacing = new("Setup Start Racing");
    /// <summary>
    /// Shown when the backend rejects the player info; the last page stays open for another try, so
    /// the wording should fit that.
    /// </summary>
    public static readonly Term SetupRefused = new("Setup Refused");
    public static readonly Term ChooseIconTitle = new("Choose Icon Title");
    public static readonly Term ChooseIconDetail = new("Choose Icon Detail");
}
