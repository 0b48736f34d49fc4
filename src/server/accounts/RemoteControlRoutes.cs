using Vantor.Server.Http;

namespace Vantor.Server.Accounts;

/// <summary>Notes how long players drive their toy cars.</summary>
internal static class RemoteControlRoutes
{
    private const int MaxLabelLength = 128;

    public static void Map(Api api) => api.Post("remote-control/session", Access.Write, Report);

    // Each report holds the session's total, and a retried one may arrive after a later one.
    private static object Report(Call call)
    {
        var input = call.Input;
        call.Db.Execute(
            $"""
            INSERT INTO remoteControlSessions VALUES ({call.Player.Id}, {input.Word("session_id")},
                substr({input.Text("battery_id")}, 1, {MaxLabelLength}), substr({input.Text(
                "battery_address"
            )}, 1, {MaxLabelLength}),
                max(0.0, {input.Number("time_driven_for")}))
            ON CONFLICT DO UPDATE SET secondsDriven = max(secondsDriven, excluded.secondsDriven)
            """
        );
        return Reply.Done;
    }
}
