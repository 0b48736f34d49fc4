using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

public sealed partial class TimeTrialPreRaceUI
{
    private const float SideWidth = 300f;

    private Animator _animator = null!;
    private Side _left = null!;
    private Side _right = null!;
    private Label _vsText = null!;

    protected override IHasNode Build()
    {
        var card = Kit.Row(
                (_left = new Side()).Width(SideWidth),
                _vsText = Kit.Display(Terms.Versus).Colored(Theme.Action).Shadowed(),
                (_right = new Side()).Width(SideWidth)
            )
            .Gap(Theme.Edge)
            .Align(Anchor.Top, y: 3f * Theme.Edge);
        _animator = Node.Add(
            new Animator().Flag(
                Animator.Visible,
                Theme.Slide,
                Motions.Fade(card) + Motions.Zoom(card, 0.94f),
                shows: card
            )
        );
        return Kit.Screen(CanvasOrder.Screen + 10, card);
    }

    /// <summary>One driver: name, car and level.</summary>
    private sealed class Side : Component
    {
        private Label _playerNameText = null!;
        private Label _vehicleNameText = null!;

        public void Setup(Vehicle? car)
        {
            Node.SetActive(car is not null);
            if (car is null)
                return;
            _playerNameText.Text = car.PlayerName;
            _vehicleNameText.Text = string.Format(
                Terms.VehicleLevel.ToString(),
                car.VehicleConfig.Identifier,
                car.VehicleLevel
            );
        }

        protected override IHasNode Build() =>
            Kit.Panel(_playerNameText = Kit.Title().Lines(1), _vehicleNameText = Kit.Caption().Lines(1))
                .Colored(Theme.Glass);
    }
}
