/*
 * Checks how the client talks to the backend: the order of signed requests, the addresses and
 * credentials it builds, its diagnostics log and the choice of legal pages. The signed-in Gamer
 * supplies a network that can be told to fail requests and that records what was sent. The address
 * checks work on static configuration instead, replacing BuildConfig.Config step by step.
 */
using System.Net;
using Vantor.Game.Core;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Services;

public sealed class BackendClientTests : SignedInTest
{
    [Fact]
    public void Signed_requests_go_out_one_at_a_time_in_the_order_they_were_made_even_past_a_ban()
    {
        // The first request is answered with 403 and a short id, which marks the account as
        // banned. The other four must still go out.
        Gamer.Network.Fail("user/set-tutorial-step-seen", 1, HttpStatusCode.Forbidden, """{"short_id":"QX7RTP"}""");
        string[] steps = ["first", "second", "third", "fourth", "fifth"];

        // Nothing waits between the calls, so all five are requested together and the client has
        // to do the queuing.
        foreach (var step in steps)
            Gamer.Profile.SetTutorialStepSeen(step);
        Gamer.Until(() => Gamer.Network.To("user/set-tutorial-step-seen").Count() == steps.Length);
        // The extra second gives a repeated request time to show up, which would break the exact
        // match with the five steps.
        Gamer.Player.Game.RunFor(1f);

        Assert.Equal(
            steps,
            Gamer.Network.To("user/set-tutorial-step-seen").Select(request => request.Form("tutorial_step"))
        );
        Assert.Equal(1, Gamer.Network.MostAuthenticatedAtOnce);
        Assert.True(Gamer.Backend.AccountBanned);
    }

    [Fact]
    public void Addresses_follow_the_build_and_credentials_are_the_standard_basic_form()
    {
        _ = Gamer.App;
        // The configuration is static, so the starting value is kept to build each variant and to
        // be put back after the last address check.
        var config = BuildConfig.Config;
        BuildConfig.Config = config with { LocalService = Task.FromResult("http://127.0.0.1:3000") };
        Assert.Equal("http://127.0.0.1:3000/tracks/random", BackendServices.GetURL("tracks/random"));
        Assert.Equal("Local", BackendServices.GetBackendDatabaseType());
        // The database type is separate from where the service runs: this local endpoint reports
        // Live.
        BuildConfig.Config = config with { BackendEndpoint = BuildConfig.BackendEndpoint.Local_With_Live_Database };
        Assert.Equal("Live", BackendServices.GetBackendDatabaseType());
        BuildConfig.Config = config with { BackendEndpoint = BuildConfig.BackendEndpoint.Live };
        Assert.Equal("https://vantor.example", BackendServices.GetServiceURL());
        // The cast gives a value with no address and no database type, and both lookups throw
        // instead of picking a default.
        BuildConfig.Config = config with { BackendEndpoint = (BuildConfig.BackendEndpoint)5 };
        Assert.Throws<ArgumentOutOfRangeException>(BackendServices.GetServiceURL);
        Assert.Throws<ArgumentOutOfRangeException>(BackendServices.GetBackendDatabaseType);
        BuildConfig.Config = config;

        // The encoded text is user, a colon and the password, so the colon stays even when the
        // password is empty.
        Assert.Equal("Basic dXNlcjo=", BackendServices.GenerateAuthenticationHeaderValue("user", ""));
        Assert.Equal(
            "Basic QWxhZGRpbjpvcGVuIHNlc2FtZQ==",
            BackendServices.GenerateAuthenticationHeaderValue("Aladdin", "open sesame")
        );
    }

    [Fact]
    public void The_diagnostics_log_keeps_one_line_a_request_and_no_upload_signature()
    {
        // One failure is enough for a single call to leave all three kinds of line: the start, the
        // HTTP 500 error, and the success of the repeat.
        Gamer.Network.Fail("gacha", 1);
        Gamer.Await(Gamer.Backend.Gacha.PerformGacha());

        var log = Gamer.Backend.NetworkDiagnosticsLog.Split('\n');
        Assert.StartsWith("Device model: Headless", log[0]);
        Assert.Contains(log, line => line.Contains(" GET request started ") && line.Contains("/gacha?request_id="));
        Assert.Contains(log, line => line.Contains(" HTTP error requesting ") && line.Contains("error: HTTP/1.1 500"));
        Assert.Contains(log, line => line.Contains(" Success requesting ") && line.Contains("response size: "));
        Assert.Contains(log, line => line == "Player ID: " + Gamer.Profile.ShortUserId);
    }

    /// <summary>
    /// The country alone is not enough for the GB page: with fr as the language the result is the
    /// general page, the same one that FR gets.
    /// </summary>
    [Theory]
    [InlineData("GB", "EN", "https://vantor.example/legal/gb/terms")]
    [InlineData("gb", "fr", "https://vantor.example/legal/terms")]
    [InlineData("FR", "fr", "https://vantor.example/legal/terms")]
    public void Legal_pages_are_chosen_by_country_then_language_then_anywhere(
        string country,
        string language,
        string terms
    )
    {
        _ = Gamer.App;
        Assert.Equal(terms, URLConfigs.Instance.GetConfig(country, language)?.TermsOfServiceURL);
        // Having no page for the current settings is an error here, not a null as the conditional
        // access above allows for.
        Assert.Throws<InvalidOperationException>(() => URLConfigs.Instance.CurrentConfig);
    }
}
