using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// The calendar of daily prizes: every day of the cycle with its prize, the days collected greyed, today marked, and
/// a button that collects today's prize once a day. The front end opens it at start-up when a prize is waiting.
/// </summary>
public sealed partial class DailyPrizeUI : SingletonBehaviour<DailyPrizeUI>, Frontend.IDailyPrizePopup
{
    private const float AfterAwardSeconds = 1f;

    private readonly List<DailyPrizeItem> _dailyPrizeItems = [];
    private int _currentDay;
    private AwardedItem? _todaysPrize;
    private Action? _onClosed;

    private static Profile Profile => BackendServices.Required.Profile;

    public void Show(Action? onClosed)
    {
        _onClosed = onClosed;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _spinner.StopSpinning();
        _claimButton.Node.SetActive(true);
        _claimButton.Interactable = false;
        BackendServices.Required.DailyPrize.GetPrizeList().Then(BuildCalendar);
    }

    public void CollectButton() => Collect().Forget();

    public void CloseButton()
    {
        _animator.SetBool(Animator.Visible, false);
        Callbacks.CallOnce(ref _onClosed);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    private void BuildCalendar(AwardedItem[] table)
    {
        foreach (var item in _dailyPrizeItems)
            item.Node.Destroy();
        _dailyPrizeItems.Clear();

        // A day beyond the table, which only a changed table can give, is taken as the first.
        _currentDay = Profile.LastDailyPrizeDay is var day && day >= 0 && day < table.Length ? day : 0;
        _todaysPrize = table.Length > 0 ? table[_currentDay] : null;
        _claimButton.Interactable = Profile.IsDailyPrizeAvailable && _todaysPrize is not null;
        for (var i = 0; i < table.Length; i++)
        {
            var item = DailyPrizeItem.Create(_days);
            item.Setup(i + 1, table[i], hasBeenAwarded: i < _currentDay, nextToBeAwarded: i == _currentDay);
            _dailyPrizeItems.Add(item);
        }
    }

    private async Task Collect()
    {
        AnalyticsSystem.SendEvent("daily_prize_claimed");
        _claimButton.Node.SetActive(false);
        _spinner.StartSpinning();
        var prizes = await BackendServices.Required.DailyPrize.ClaimPrize();

        var hasVehicle = Array.Exists(prizes, prize => prize.Type == AwardedItem.ItemType.vehicle);
        if (hasVehicle || _todaysPrize?.Type == AwardedItem.ItemType.crate)
            GachaPopupUI.Required.Show(prizes, AwardedItemSource.DailyPrize, showCrate: !hasVehicle, () => { });
        else
        {
            var from =
                _dailyPrizeItems.Count > _currentDay
                    ? _dailyPrizeItems[_currentDay].Node.Rect.OnCanvas.Center
                    : Vector2.Zero;
            var credited = new List<Promise>();
            foreach (var prize in prizes)
                credited.Add(ItemAwardHelper.AwardItemVisually(prize, from, AwardedItemSource.DailyPrize));
            await Wait.RealSeconds(AfterAwardSeconds);
            // The calendar closes once the prize is in the player's balance, however slowly its coins fly.
            await Promise.All(credited);
        }
        _spinner.StopSpinning();
        CloseButton();
    }
}
