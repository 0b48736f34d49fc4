using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

/// <summary>
/// The club's tab in the player's own profile: a member's card and points, or the way in for anyone else. Joining
/// here turns the tab into the member's view, and the window's badge and cars follow.
/// </summary>
public sealed class PlayerInfoRacingClubTab : Component
{
    private readonly RacingClubJoinWidget _joinWidget = new();
    private readonly RacingClubInfoWidget _infoWidget = new();

    public RacingClubJoinWidget JoinWidget => _joinWidget;
    public RacingClubInfoWidget InfoWidget => _infoWidget;

    public void Setup()
    {
        var member = BackendServices.Required.Profile.IsRacingClubMember;
        _joinWidget.Node.SetActive(!member);
        _infoWidget.Node.SetActive(member);
        if (member)
            _infoWidget.Setup();
        else
            _joinWidget.Setup(RacingClubJoinUI.WelcomeMessage, OnJoining, OnJoined);
    }

    // The back button would leave the window while the card is being checked.
    private static void OnJoining(bool joining) => BackButtonUI.Instance?.SetBackButtonVisibility(!joining);

    private void OnJoined()
    {
        _joinWidget.Node.SetActive(false);
        _infoWidget.Node.SetActive(true);
        _infoWidget.Setup();
        if (PlayerInfoUI.Instance is { } window)
        {
            window.RefreshGroupBadge();
            window.SetupVehicleTab(BackendServices.Required.Profile);
        }
    }

    protected override IHasNode Build() =>
        Kit.Stack(_joinWidget.Node.Align(Anchor.Center), _infoWidget.Node.Align(Anchor.Center));
}
