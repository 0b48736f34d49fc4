/*
 * Holds the keys of the fixed texts in the club screens; wording that differs by club, such as
 * titles and small print, comes from the club's config instead.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term ClubNumberPrompt = new("Club Number Prompt");
    /// <summary>
    /// Replaced by sample digits when the join form is set up.
    /// </summary>
    public static readonly Term ClubNumberPlaceholder = new("Club Number Placeholder");
    public static readonly Term ClubAcceptTerms = new("Club Accept Terms");
    public static readonly Term ClubReadTerms = new("Club Read Terms");
    public static readonly Term ClubJoin = new("Club Join");
    public static readonly Term ClubJoining = new("Club Joining");
    /// <summary>
    /// Replaced by the club's own button text in the join form's Setup.
    /// </summary>
    public static readonly Term ClubInstall = new("Club Install");

    /// <summary>Takes the member's card number.</summary>
    public static readonly Term ClubMembershipNumber = new("Club Membership Number");

    public static readonly Term ClubTab = new("Club Tab");
    public static readonly Term ClubPointsEarned = new("Club Points Earned");
    public static readonly Term ClubPointsTransferred = new("Club Points Transferred");
}
