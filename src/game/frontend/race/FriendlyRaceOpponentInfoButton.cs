/*
 * Offers the way back from racing a chosen rival to racing alone. Setup asks FrontendController
 * whether the given race setup has a rival and shows the button only then; a press hides it,
 * clears the rival there and tells the owner through the callback.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>Shown while a leaderboard's player is chosen as the next race's rival; pressed, it races alone again.</summary>
public sealed class FriendlyRaceOpponentInfoButton : Component
{
    private IRaceSetupConfig? _raceSetupConfig;
    private Action? _onOpponentRemoved;

    public void Setup(IRaceSetupConfig raceSetupConfig, Action onOpponentRemoved)
    {
        (_raceSetupConfig, _onOpponentRemoved) = (raceSetupConfig, onOpponentRemoved);
        Node.SetActive(
            FrontendController.Required.GetFriendlyRaceOpponentLeaderboardEntry(raceSetupConfig) is not null
        );
    }

    public void RemoveOpponent()
    {
        Node.SetActive(false);
        // The rival is cleared before the callback runs, so an owner that asks the controller
        // again from there no longer finds one.
        if (_raceSetupConfig is { } setup)
            FrontendController.Required.ClearFriendlyRaceOpponent(setup);
        _onOpponentRemoved?.Invoke();
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override IHasNode Build() =>
        Kit.Button(Terms.FriendlyRaceRemoveOpponent, RemoveOpponent, Icons.Close).Named("RemoveOpponent");
}
