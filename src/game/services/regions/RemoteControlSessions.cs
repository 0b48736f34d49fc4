using System.Globalization;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>Tells the backend how long the player has driven a real toy car in one session.</summary>
public static class RemoteControlSessions
{
    /// <summary>The seconds so far in the session: each report replaces the last.</summary>
    public static void ReportSession(string sessionId, string batteryId, string batteryAddress, float secondsDriven)
    {
        // The player's own number format, decimal comma and all: the backend reads either.
        var form = new WebForm()
            .Add("session_id", sessionId)
            .Add("battery_id", batteryId)
            .Add("battery_address", batteryAddress)
            .Add("time_driven_for", secondsDriven.ToString(App.Current.Host.Device.Culture));
        Send(form);
    }

    private static void Send(WebForm form)
    {
        var backend = BackendServices.Required;
        backend.MakeAuthenticatedRequest(
            WebRequest.Post(BackendServices.GetURL("remote-control/session"), form),
            reply =>
            {
                if (!reply.IsSuccess)
                    backend.RetryServiceRequest(() => Send(form));
            }
        );
    }
}
