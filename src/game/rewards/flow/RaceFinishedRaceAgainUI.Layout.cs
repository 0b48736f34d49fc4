using Vantor.Game.Garage;
using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

public sealed partial class RaceFinishedRaceAgainUI
{
    private const float CardWidth = 300f;
    private const float CardHeight = 112f;

    private Spinner _spinner = null!;
    private VehicleFuelDisplay _vehicleFuelDisplay = null!;
    private RivalCard _existingPlayerPreRacePlayerUI = null!;
    private RivalCard _newPlayerPreRacePlayerUI = null!;
    private TextButton _newOpponentButton = null!;
    private Node _noOpponentFound = null!;

    protected override Node BuildPanel()
    {
        _existingPlayerPreRacePlayerUI = new RivalCard();
        _newPlayerPreRacePlayerUI = new RivalCard();
        return Kit.Panel(
                Kit.Row(
                    Kit.Header(Kit.Title(Terms.RaceAgainTitle)).Grow(),
                    _vehicleFuelDisplay = new VehicleFuelDisplay()
                ),
                Kit.Row(
                        Side(
                            Terms.RaceAgainLastRival,
                            _existingPlayerPreRacePlayerUI.Node,
                            Kit.Button(Terms.RaceAgainRematch, FriendlyRaceButton, Icon.Named("Restart"))
                        ),
                        Side(
                            Terms.RaceAgainNewRival,
                            Kit.Stack(
                                _spinner = new Spinner(),
                                _newPlayerPreRacePlayerUI.Node,
                                _noOpponentFound = Kit.Text(Terms.RaceAgainNoRival)
                                    .Colored(Theme.Muted)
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
                    .Gap(Theme.Edge)
            )
            .Colored(Theme.Scrim)
            .Align(Anchor.Bottom, y: -Theme.Edge)
            .Node;
    }

    private static Node Side(Term title, IHasNode card, TextButton button) =>
        Kit.Column(
                Kit.Caption(title),
                new Node("Card").Size(CardWidth, CardHeight).Containing(card.Node.Align(Anchor.Fill)),
                button.Width(CardWidth)
            )
            .Gap(Theme.Step);

    /// <summary>Who a rival is: icon, name, flag, trophies and the time to beat.</summary>
    private sealed class RivalCard : Component
    {
        public Label Name { get; private set; } = null!;
        public Label Time { get; private set; } = null!;
        public Label Trophies { get; private set; } = null!;
        public Image Flag { get; private set; } = null!;
        public PlayerProfileIconUI Icon { get; private set; } = null!;

        protected override IHasNode Build()
        {
            var picture = new Image().Size(56f);
            Icon = new PlayerProfileIconUI(picture);
            picture.Node.Add(Icon);
            return new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, BlocksInput = false }
                .LaidOut(UiLayout.Row(Theme.Gap))
                .Padding(Theme.Gap)
                .Containing(
                    picture,
                    Kit.Column(
                            Name = Kit.Strong().Lines(1),
                            Kit.Row(
                                    Flag = new Image().Named("Flag").Size(22f, 15f),
                                    Trophies = Kit.Strong().Colored(Theme.Gold)
                                )
                                .Gap(Theme.Tight),
                            Time = Kit.Title().Colored(Theme.Accent)
                        )
                        .Gap(Theme.Tight)
                        .Grow()
                );
        }
    }
}
