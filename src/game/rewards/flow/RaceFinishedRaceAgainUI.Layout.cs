/*
 * Builds the panel for choosing the next race: a header with fuel and a way out, then the last
 * rival and the new one side by side. The right side stacks the search row, the rival's card and
 * the "no rival" text in one place, and Setup switches between them as the backend's answer comes
 * in. The buttons call QuitButton, FriendlyRaceButton and OnNewOpponentButton, the last two of
 * which lead to the callbacks given to Setup.
 */
using Vantor.Game.Garage;
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Rewards;

public sealed partial class RaceFinishedRaceAgainUI
{
    // Each side stands under its car on the stage: the rival just raced on the left, the new one on the right.
    private const float SideWidth = 320f;
    /// <summary>
    /// One fixed height for both cards keeps the two race buttons level, and still while the right
    /// side changes from searching to its result.
    /// </summary>
    private const float CardHeight = 116f;
    private const float SidesApart = 3f * Theme.Edge;

    private Spinner _spinner = null!;
    /// <summary>
    /// Setup fills it with isFriendlyRace false, so it speaks for the race against the new rival
    /// and not for the rematch.
    /// </summary>
    private VehicleFuelDisplay _vehicleFuelDisplay = null!;
    private TimeTrialPreRacePlayerUI _existingPlayerPreRacePlayerUI = null!;
    /// <summary>
    /// Set up with no opponent while the search runs, and left that way when nobody is found.
    /// </summary>
    private TimeTrialPreRacePlayerUI _newPlayerPreRacePlayerUI = null!;
    private Label _existingTime = null!;
    /// <summary>
    /// Empty until a rival has been found and its car is on the stage, since Fill writes an empty
    /// text for a missing opponent.
    /// </summary>
    private Label _newTime = null!;
    /// <summary>
    /// Hidden during the search and shown after it whether or not a rival was found. A press
    /// disables it until the next Setup, because the session is handed over only once.
    /// </summary>
    private TextButton _newOpponentButton = null!;
    private Node _searching = null!;
    /// <summary>
    /// Setup hides it at the start of each search and shows it when StartSession returns null.
    /// </summary>
    private Node _noOpponentFound = null!;

    protected override Node BuildPanel() =>
        Kit.Panel(
                Kit.Row(
                        Kit.Header(Kit.Title(Terms.RaceAgainTitle)).Grow(),
                        _vehicleFuelDisplay = new VehicleFuelDisplay(),
                        Kit.Button(Terms.ResultsBackToMenu, QuitButton, Icon.Named("Home")).Named("Leave")
                    )
                    .Gap(Theme.Gap),
                Kit.Row(
                        Side(
                            Terms.RaceAgainLastRival,
                            _existingTime = TimeToBeat(),
                            _existingPlayerPreRacePlayerUI = new TimeTrialPreRacePlayerUI(),
                            Kit.Button(Terms.RaceAgainRematch, FriendlyRaceButton, Icon.Named("Restart"))
                        ),
                        Side(
                            Terms.RaceAgainNewRival,
                            _newTime = TimeToBeat(),
                            Kit.Stack(
                                _searching = Kit.Row(
                                        _spinner = new Spinner(),
                                        Kit.Strong(Terms.RaceAgainFinding).Colored(Theme.Muted)
                                    )
                                    .Gap(Theme.Gap)
                                    .Align(Anchor.Center)
                                    .Named("Searching"),
                                _newPlayerPreRacePlayerUI = new TimeTrialPreRacePlayerUI(),
                                _noOpponentFound = Kit.Text(Terms.RaceAgainNoRival)
                                    .Colored(Theme.Muted)
                                    .Centered()
                                    .Align(Anchor.Fill)
                                    .Node
                            ),
                            _newOpponentButton = Kit.MainButton(
                                Terms.RaceAgainRaceNewRival,
                                OnNewOpponentButton,
                                Icon.Named("AccountSearch")
                            )
                        )
                    )
                    .Gap(SidesApart)
            )
            .Colored(Theme.Scrim)
            .Align(Anchor.Bottom, y: -Theme.Edge)
            .Node;

    /// <summary>
    /// The title grows, which pushes the time to the right edge. The card is taken as IHasNode
    /// because the left side passes a player card and the right side a whole stack; either one is
    /// stretched to fill the box.
    /// </summary>
    private static Node Side(Term title, Label time, IHasNode card, TextButton button) =>
        Kit.Column(
                Kit.Row(Kit.Caption(title).Colored(Theme.Accent).Grow(), time).Gap(Theme.Step),
                new Node("Card").Height(CardHeight).Containing(card.Node.Align(Anchor.Fill)),
                button
            )
            .Gap(Theme.Step)
            .Width(SideWidth);

    // The rival's time, as the result labels show it: the figure to beat on the rematch.
    private static Label TimeToBeat() => Kit.Strong().Colored(Theme.Gold).Aligned(1f);
}
