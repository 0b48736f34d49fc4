/*
 * Adds the loyalty club's message texts to the shared MessageBoxes class as constants, so callers
 * use one wording.
 */
namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    public const string ClubWelcome = "Welcome to Vantor Racing Club - Garage";
    public const string LoyaltyTermsRequired = "Loyalty Terms and Conditions Required";
    public const string InvalidLoyaltyCardNumber = "Invalid loyalty card number";
    public const string InvalidLoyaltyMembershipNumber = "Invalid Loyalty Membership Number";
}
