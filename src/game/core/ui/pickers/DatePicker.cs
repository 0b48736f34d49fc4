using System.Globalization;

namespace Vantor.Game.Core.UI;

/// <summary>Three drums for a date in the last hundred years, in the order in which the player's language writes dates.</summary>
public sealed class DatePicker : Component
{
    private const int YearsOffered = 100;
    private const string DayMonthYear = "dmy";

    private readonly IntegerSelector _daySelector = new IntegerSelector().Named("Day");
    private readonly StringSelector _monthSelector = new StringSelector().Named("Month");
    private readonly IntegerSelector _yearSelector = new IntegerSelector().Named("Year");
    private string[] _monthNames = [];

    /// <summary>1 to 12.</summary>
    public int CurrentMonth => Array.IndexOf(_monthNames, _monthSelector.CurrentItem) + 1;

    /// <summary>A day that the month does not have gives its last one.</summary>
    public DateTime SelectedDate
    {
        get
        {
            var (year, month) = (_yearSelector.CurrentItem, CurrentMonth);
            return new DateTime(year, month, Math.Min(_daySelector.CurrentItem, DateTime.DaysInMonth(year, month)));
        }
    }

    public void Show()
    {
        _daySelector.Show();
        _monthSelector.Show();
        _yearSelector.Show();
    }

    protected override Node Build() =>
        Kit.Drums(_daySelector.Grow(), _monthSelector.Grow(2f), _yearSelector.Grow(1.2f));

    protected override void OnCreated()
    {
        var host = App.Current.Host;
        var today = host.Utc.GetLocalNow();
        _monthNames = LocalizedStringsConfig.Instance.GetMonthNames();
        _daySelector.Setup(today.Day, 1, 31);
        _monthSelector.Setup(_monthNames[today.Month - 1], _monthNames);
        _yearSelector.Setup(today.Year, today.Year - YearsOffered, today.Year);

        Node[] drums = [_daySelector.Node, _monthSelector.Node, _yearSelector.Node];
        foreach (var (position, letter) in OrderOf(App.Current.Localiser.Culture.DateTimeFormat).Index())
            drums[DayMonthYear.IndexOf(letter)].SiblingIndex = position;
    }

    /// <summary>The letters d, m and y as the short date pattern has them; day first when it cannot be told.</summary>
    private static string OrderOf(DateTimeFormatInfo format)
    {
        var parts = format.ShortDatePattern.ToLowerInvariant().Split(format.DateSeparator).Take(3);
        var order = string.Concat(parts.Select(part => part.FirstOrDefault(DayMonthYear.Contains)));
        return DayMonthYear.All(order.Contains) ? order : DayMonthYear;
    }
}
