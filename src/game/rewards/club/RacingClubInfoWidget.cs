using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>What a club member sees of the club: the card's number, the points earned and those sent to the card.</summary>
public sealed partial class RacingClubInfoWidget : Component
{
    private static Profile Profile => BackendServices.Required.Profile;

    public void Setup()
    {
        var club = RacingClubJoinWidget.ClubOfPlayersCountry();
        _overviewImage.Sprite = ClubArt.Overview(club.AssetsFolder);
        _loyaltyMembershipNumberText.Text = Terms.ClubMembershipNumber.ToString(
            RichText.Literal(Profile.LoyaltyNumber)
        );

        // Earned counts every point, those already sent to the card as well.
        var transferred = Profile.RacingClubPointsEarnedTransferred;
        _pointsEarnedText.Text = (Profile.RacingClubPointsEarned + transferred).ToString(CultureInfo.CurrentCulture);
        _pointsTransferredToCardText.Text = transferred.ToString(CultureInfo.CurrentCulture);
        _pointsEarnedTitleText.Text = Terms.ClubPointsEarned;
        _pointsTransferredTitleText.Text = Terms.ClubPointsTransferred;
        _smallPrintText.Text = RichText.Literal(
            LocalizationUtils.GetLocalizedStringFromDictionary(club.PointsAwardedSmallPrint)
        );
    }
}
