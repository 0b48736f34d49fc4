/*
 * Turns game events into records for the app's LocalAnalytics. The SendEvent overloads meet in
 * Send and differ in whether spaces are tidied and a number is attached, while SendResourceEvent
 * records its single event directly.
 */
using Vantor.Engine.Devices;

namespace Vantor.Game.Services;

/// <summary>The one way to report an analytics event. Each goes out twice: as a path of values, and as a map of them.</summary>
public static class AnalyticsSystem
{
    /// <summary>
    /// Spaces are replaced in the path only: "race" with the value "Red Hill" gives
    /// "race:Red_Hill", while the map keeps "Red Hill".
    /// </summary>
    public static void SendEvent(string name, params IReadOnlyList<(string Key, object? Value)>? data) =>
        Send(name, data ?? [], value: null, text => text.Replace(' ', '_'));

    public static void SendEvent(string name, float value) => SendEvent(name, null, value);

    public static void SendEvent(string name, IReadOnlyList<(string Key, object? Value)>? data, float value) =>
        Send(name, data ?? [], value, text => text);

    public static void SendResourceEvent(
        ResourceFlow flow,
        string resource,
        float amount,
        string itemType,
        string itemId
    ) => App.Current.Get<LocalAnalytics>().Record(new ResourceEvent(flow, resource, amount, itemType, itemId));

    private static void Send(
        string name,
        IReadOnlyList<(string Key, object? Value)> data,
        float? value,
        Func<string, string> tidy
    )
    {
        var values = new Dictionary<string, object?>();
        foreach (var pair in data)
            values[pair.Key] = pair.Value;
        // Written after the pairs, so the number replaces a pair that is itself keyed "value".
        if (value is not null)
            values["value"] = value;

        var analytics = App.Current.Get<LocalAnalytics>();
        analytics.Record(
            new DesignEvent(string.Join(':', data.Select(pair => tidy($"{pair.Value}")).Prepend(name)), value)
        );
        analytics.Record(new CustomEvent(name, values));
    }
}
