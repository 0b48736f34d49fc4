using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing.Hud;

/// <summary>The results after the finish, over the orbiting track: every car in its place, and the way on.</summary>
public sealed partial class RaceFinishedUI : SingletonBehaviour<RaceFinishedUI>
{
    // Cars still racing, whose times come in after the player's.
    private readonly List<(Vehicle Car, Label Time)> _times = [];

    public bool IsShowing => Node.IsActiveSelf;

    public void Show(IRaceSetupConfig raceSetupConfig, RaceVehicle vehicle, RaceRankings rankings, int position)
    {
        Node.SetActive(true);
        _title.Text = position == 1 ? Terms.YouWon : string.Format(Terms.FinishedInPlace.ToString(), position);
        _title.Color = position == 1 ? Theme.Gold : Theme.Text;
        _rows.DestroyChildren();
        _times.Clear();
        var place = 0;
        foreach (var car in rankings.RankedVehicles)
            _rows.AddChild(Row(++place, car, car.IsHumanPlayer));
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(RaceFinishedUI), Leave);
    }

    public void RaceAgain()
    {
        Close();
        RaceController.Required.RestartRace(RaceController.RestartType.EndOfRace);
    }

    public void Leave()
    {
        Close();
        RaceController.Required.QuitRace();
    }

    protected override void Update()
    {
        for (var index = _times.Count - 1; index >= 0; index--)
        {
            var (car, time) = _times[index];
            if (car.IsDestroyed || !car.RaceState.HasFinished)
                continue;
            time.Text = TimeOf(car);
            _times.RemoveAt(index);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    /// <summary>Puts the results away without leaving the race, as entering another race does.</summary>
    public void Close()
    {
        if (!Node.IsActiveSelf)
            return;
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(Leave);
        _animator.SetBool(Animator.Visible, false);
        Node.SetActive(false);
    }

    private static string TimeOf(Vehicle car)
    {
        if (!car.RaceState.HasFinished)
            return Terms.StillRacing.ToString();
        var readout = new Readout(Theme.TextFont);
        RaceUI.ShowTime(readout, car.RaceState.RaceTime);
        return readout.PlainText;
    }
}
