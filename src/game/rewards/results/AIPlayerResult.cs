namespace Vantor.Game.Rewards;

/// <summary>The label of an AI driver's car: name, time and place.</summary>
public sealed partial class AIPlayerResult : PlayerResult
{
    public void Setup(RaceFinishedCar vehicle, int position, float time)
    {
        Setup(vehicle);
        _playerNameText.Text = RichText.Literal(vehicle.PlayerName);
        _playerTimeText.Text = TimeUtils.SecondsToMinutesSecondsMillisecondsString(time);
        _playerPositionText.Text = ResultTerms.Position(position).ToString();
    }
}
