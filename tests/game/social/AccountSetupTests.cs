/*
 * Drives the account setup wizard as a new player would, against a backend that each test has to
 * itself, and checks both the screen and the profile afterwards. The first test walks from the
 * terms to the last page, then restarts the game on the same data folder to see that the choices
 * were kept. The others put one step, or one static check, through a table of boundary values.
 * Tests that need a game sign in first, and then act through the player's clicks or on the step
 * itself.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Social;

public sealed class AccountSetupTests : ServerTest
{
    [Fact]
    public void A_new_player_walks_the_wizard_and_ends_with_a_name_an_icon_a_region_and_its_events()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var (player, profile) = (gamer.Player, gamer.Profile);
        var wizard = player.Add(new AccountSetupUI());
        var completions = 0;
        wizard.Show(() => completions++);

        // The backend asks for no birthday, so the wizard starts on the terms, with no way back.
        player.Sees("#AcceptTerms").Wait(0.5f);
        Assert.Equal(1, wizard.CurrentStep);
        Assert.False(player.Shows("#Back"));
        Assert.False(player.Screen.CanPress(player.Screen.Find("#Next").First()));
        player.Click("#AcceptTerms").Click("#Next").Wait(0.5f);

        // One letter is too short, so a message box refuses it and the wizard stays on step 2. The
        // field keeps its text, so the "oe" typed next completes "Zoe", the name expected at the
        // end.
        player.Click("#PlayerName").Type("Z").Click("#Next").Sees("Check your name").Click("OK").Wait(0.3f);
        Assert.Equal(2, wizard.CurrentStep);
        // The backend checks the name before the wizard moves on.
        player.Click("#PlayerName").Type("oe").Click("#Next").Until(() => wizard.CurrentStep == 3, 30f, "the icons");
        Assert.False(player.Screen.CanPress(player.Screen.Find("#Next").First()));
        var icon = profile.UnlockedIcons[^1];
        player.Click("#" + icon).Click("#Next").SeesPressable("#Next");

        // The drum starts on Great Britain; a country chosen, then changed, reloads the regions when shown again.
        var countries = wizard.Steps[4] as AccountSetupCountrySelectionStep;
        Assert.Equal("GB", countries!.SelectedCountry!.Code);
        countries.SetCountry("at");
        player.Click("#Next").Until(() => Regions(wizard).HasCurrentItem);
        Assert.StartsWith("AT_", Regions(wizard).CurrentItem!.Code);
        player.Click("#Back").Wait(0.5f);
        countries.SetCountry("gb");
        // Waiting for a current item alone could be met by an Austrian region still in the list,
        // so the wait also asks for a code that starts with GB_.
        player
            .Click("#Next")
            .Until(() => Regions(wizard).HasCurrentItem && Regions(wizard).CurrentItem!.Code.StartsWith("GB_"));
        var region = Regions(wizard).CurrentItem!;

        player.Click("#Next").Wait(0.5f);
        Assert.False(player.Shows("#Next"));
        Assert.False(player.Shows("#Back"));
        player.Sees("Zoe").Click("#StartRacing");
        gamer.Until(() => completions == 1);

        Assert.Equal(("Zoe", icon, region.Code), (profile.PlayerName, profile.IconId, profile.RegionId));
        Assert.True(gamer.Backend.Events.IsLoaded);
        Assert.NotEmpty(gamer.Backend.Events.Current);
        // Each page logs an event every time it is shown, so the trip back to change the country
        // adds a second country and region pair, eight entries in all. The refused name adds no
        // second NameEntry.
        string[] pages =
        [
            "PrivacyPolicy",
            "NameEntry",
            "IconSelection",
            "CountrySelection",
            "RegionSelection",
            "CountrySelection",
            "RegionSelection",
            "Final",
        ];
        Assert.Equal(
            pages.Select(page => "account_setup_step_" + page),
            player.Analytics.Where(name => name.StartsWith("account_setup_step_"))
        );

        // Restart disposes the first gamer but keeps its folder, so the first gamer's own disposal
        // at the end of the test does nothing and the second one deletes the folder.
        using var again = gamer.Restart(Server).SignIn();
        Assert.Equal(
            ("Zoe", icon, region.Code),
            (again.Profile.PlayerName, again.Profile.IconId, again.Profile.RegionId)
        );
    }

    /// <summary>
    /// The age is asked for only with a gate above zero and no birthday page: 13 without the page
    /// asks, 0 has nothing to ask, and 13 with the page leaves it to the birthday.
    /// </summary>
    [Theory]
    [InlineData(13, false, true)]
    [InlineData(0, false, false)]
    [InlineData(13, true, false)]
    public void The_terms_page_asks_for_the_age_only_when_no_birthday_was_asked(
        int ageGate,
        bool showDobScreen,
        bool asksForAge
    )
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var player = gamer.Player;
        var wizard = player.Add(new AccountSetupUI());
        wizard.Show(null);
        // Lets the wizard open a step by itself first, so that the config handed in below takes
        // effect after that and not before it.
        player.Until(() => wizard.CurrentStep >= 0).Wait(0.5f);
        wizard.GotAccountSetupConfig(
            new Profile.AccountSetupConfig
            {
                Country = "GB",
                AgeGate = ageGate,
                ShowDobScreen = showDobScreen,
            }
        );
        player.Wait(1f);
        var privacy = (AccountSetupPrivacyPolicyStep)wizard.Steps[1];

        Assert.Equal(asksForAge, privacy.AsksForAge);
        // With a birthday page the wizard goes to step 0, so the terms are not on screen and there
        // is nothing further to click.
        if (showDobScreen)
        {
            Assert.Equal(0, wizard.CurrentStep);
            return;
        }
        player.Click("#AcceptTerms").Wait(0.2f);
        Assert.Equal(!asksForAge, privacy.CanProgress);
        if (asksForAge)
        {
            player.Sees("I am 13 years old or older").Click("#ConfirmAge").Wait(0.2f);
            Assert.True(privacy.CanProgress);
        }
    }

    /// <summary>
    /// Names of 2 to 10 characters pass the length check: 1 and 11 are refused, 2 and 10 are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("A", "Check your name")]
    [InlineData("Abcdefghijk", "Check your name")]
    [InlineData("Ab", null)]
    [InlineData("Abcdefghij", null)]
    [InlineData("wanker", "Choose another name")]
    // Letters, digits and spaces, as the step's words say; markup is no name.
    [InlineData("<b>x", "Choose another name")]
    [InlineData("Ann Lee 2", null)]
    public void A_name_is_checked_for_its_length_here_and_for_its_words_by_the_backend(string name, string? refusal)
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var step = gamer.Player.Add(new AccountSetupNameEntryStep());
        step.Field.Value = name;

        var check = step.Validate();
        // Waits for the check to settle either way, as a refusal is an expected outcome here and
        // must leave the promise unresolved.
        gamer.Until(() => !check.IsPending);

        Assert.Equal(refusal is null, check.IsResolved);
        Assert.Equal(refusal is not null, MessageBoxUI.Required.IsVisible);
        if (refusal is not null)
            gamer.Player.Sees(refusal);
        // Markup gets the same message as an offensive word, but only the offensive word is logged
        // as one.
        Assert.Equal(
            refusal == "Choose another name" && name == "wanker",
            gamer.Player.Analytics.Contains("player_name_offensive")
        );
    }

    /// <summary>
    /// Counted back from 28 December 2026, a gate of 13 passes a birthday on that day in 2013 and
    /// fails one a day later. A gate of 0 passes someone born the same day, and a leap day birthday
    /// must work although 2026 has no 29 February.
    /// </summary>
    [Theory]
    [InlineData("2013-12-28", 13, true)]
    [InlineData("2013-12-29", 13, false)]
    [InlineData("2026-12-28", 0, true)]
    [InlineData("2012-02-29", 14, true)]
    public void A_birthday_exactly_the_gate_s_years_ago_passes(string birthday, int ageGate, bool passes) =>
        Assert.Equal(
            passes,
            AccountSetupDateOfBirthStep.IsOldEnough(
                DateTime.Parse(birthday),
                ageGate,
                new DateTime(2026, 12, 28, 9, 0, 0)
            )
        );

    /// <summary>
    /// A skipped step keeps its place in the list, so the regions are at 5 even when the birthday
    /// page at 0 is not shown.
    /// </summary>
    private static PlayerRegionList Regions(AccountSetupUI wizard) =>
        ((AccountSetupRegionSelectionStep)wizard.Steps[5]).List;
}
