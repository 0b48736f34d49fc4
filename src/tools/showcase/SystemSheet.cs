/*
 * Drives the shared system screens one after another over a page of sample widgets and takes shots
 * of them. Walk shows the page first, and that order matters, because Hints looks up a button that
 * Badges placed on it. The screens are reached through their Required instances, so whatever one
 * step leaves open or set is still there for the next; several steps therefore click, hide or
 * reset what they showed. The waits before the shots give animations and loads time to run.
 */
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Track.World;
using Vantor.Tools.Scripts;
using static Vantor.Tools.Showcase.KitSheet;

namespace Vantor.Tools.Showcase;

/// <summary>A developer's sheet of the widgets, and every system screen shown over it.</summary>
public static class SystemSheet
{
    public static void Walk(Driver driver)
    {
        driver.Show(Widgets).Step();
        driver.Wait(1f).Shot("widgets");
        Messages(driver);
        Hints(driver);
        Transitions(driver);
        LoadingScreens(driver);
    }

    private static void Messages(Driver driver)
    {
        MessageBoxUI.Required.Show(MessageBoxes.OutOfFuel, null, "Vantor Sprite");
        driver.Wait(0.5f).Shot("message-box");
        MessageBoxUI.Required.Show(MessageBoxes.ARServiceInstall);
        // Click picks the button by its caption, so this text has to match what the box displays.
        driver.Wait(0.5f).Shot("message-box-question").Click("Not now");
        MessageBoxUI.Required.Show(MessageBoxes.UpgradeRequired);
        driver.Wait(0.5f).Shot("message-box-upgrade").Click("Update");
        MessageBoxUI.Required.Show(MessageBoxes.AccountBanned, null, "QX7RTP");
        driver.Wait(0.5f).Shot("message-box-banned").Click("Quit");

        // The pushed action does nothing when run; it gives the back button an entry, so that it
        // can be shot with the other indicators and then clicked.
        BackButtonUI.Required.PushBackButtonAction(nameof(SystemSheet), () => { });
        // Set by hand instead of by a failing request, and reset after the shot so that the
        // retrying state does not carry over into later ones.
        BackendServices.Required.IsRetrying = true;
        TransientErrorUI.Required.ShowError(Terms.NetworkIssues);
        driver.Wait(1f).Shot("indicators").Click("#Back").Wait(2f);
        BackendServices.Required.ResetRetryingState();

        // A console is added only where the host does not report a developer. The backquote key is
        // pressed before the command is typed and again after the shot, so that the console is out
        // of the way for the hints.
        if (!driver.App.Host.IsDeveloper)
            driver.Add(new DevConsoleUI());
        driver.Key(Key.Backquote).Type("help").Key(Key.Enter).Wait(0.5f).Shot("console");
        driver.Key(Key.Backquote).Wait(0.5f);
    }

    private static void Hints(Driver driver)
    {
        (string Name, Vector2 Target)[] bubbles =
        [
            (Tooltips.UpgradePoints, new Vector2(120f, 160f)),
            (Tooltips.RaceMode, new Vector2(640f, 140f)),
            (Tooltips.Currency, new Vector2(1200f, 60f)),
            (Tooltips.TimeTrialMode, new Vector2(160f, 600f)),
        ];
        foreach (var (name, target) in bubbles)
        {
            ToolTipUI.Required.Show(name, target);
            // Spaces in the tip's name become hyphens in the file name: a tip called "a b" would
            // be saved as tooltip-a-b.
            driver.Wait(0.2f).Shot($"tooltip-{name.Replace(' ', '-')}");
        }

        // This is the gamepad button that Badges names "Remote". If it is renamed there, or the
        // widget page is not showing, the lookup fails and the walk stops here.
        var button = driver.App.Scenes.Main.Find("Remote")!.Require<Button>();
        ToolTipUI.Required.Show(Tooltips.RemoteControl, button, new Vector2(0f, -0.5f), mandatoryButton: true, null);
        driver.Wait(1.5f).Shot("tooltip-spotlight").Click(Vector2.Zero);

        TutorialUI.Required.Show(
            null,
            "Events",
            "New events open every few hours. Finish high on their leaderboards to win prizes.",
            null
        );
        driver.Wait(0.5f).Shot("tutorial-panel").Click("Continue");
        // The hand and the vignette share one shot, and both are dismissed afterwards so that they
        // do not linger over the transitions.
        TutorialHandUI.Required.ShowHand(TutorialHandUI.HandPosition.Race);
        Vignette.Required.FadeIn(0.3f, null);
        driver.Wait(0.5f).Shot("tutorial-hand-and-vignette");
        TutorialHandUI.Required.Hide();
        Vignette.Required.FadeOut(null);
    }

    private static void Transitions(Driver driver)
    {
        // The wipe's callback completes the wipe itself, since there is no screen to swap behind
        // it. The shot comes after only 0.08 seconds to catch it part-way, and the further second
        // lets it finish before the fader starts.
        ScreenWipe.Required.StartWipe(() => ScreenWipe.Required.CompleteWipe(0.1f));
        driver.Wait(0.08f).Shot("wipe").Wait(1f);
        Fader.Required.FadeInThenOut(null);
        driver.Wait(0.2f).Shot("fader").Wait(1f);
    }

    private static void LoadingScreens(Driver driver)
    {
        foreach (var splash in (string[])["", "motorsport-5-car", "motorsport-7-car", "Altrex_2019"])
        {
            // The splash name is stored before Show, so that the screen about to open can pick it
            // up.
            driver.App.Preferences.Set(LoadingScreen.SplashKey, splash);
            LoadingScreen.Required.Show(LoadingScreen.LoadingScreenType.Startup, null, showInstantly: true);
            LoadingScreen.Required.ReportProgress(0.45f, $"{Terms.Downloading}\n1.2MB/3.4MB");
            // The motorsport art is drawn for its first show.
            var art = LoadingScreen.Required.Node.GetInTree<AddressedImage>().First();
            // Only names that begin with "motorsport" wait for their image to be enabled; the rest
            // are shot after the fixed 0.2 seconds.
            if (splash.StartsWith("motorsport", StringComparison.Ordinal))
                driver.Until(() => art.Enabled, 60f);
            driver.Wait(0.2f).Shot($"loading-{(splash == "" ? "neutral" : splash)}");
        }

        // Readiness is judged here by the last AddressedImage in the tree, while the startup
        // passes take the first, so reordering the images inside the loading screen affects both
        // waits.
        LoadingScreen.Required.Show(LoadingScreen.LoadingScreenType.Race, null, showInstantly: true);
        driver
            .Until(() => LoadingScreen.Required.Node.GetInTree<AddressedImage>().Last().Enabled)
            .Wait(0.2f)
            .Shot("loading-race");
    }

    private static Node Widgets()
    {
        var date = new DatePicker();
        date.Show();
        var languages = new StringSelector();
        languages.Setup("English", ["Deutsch", "English", "Español", "Français", "Italiano", "Polski", "Русский"]);
        languages.Show();

        return Page(
            "Widgets",
            Kit.Row(
                    Captioned("Date picker", date.Grow()).Grow(1.7f),
                    Captioned("Selector", Kit.Drums(languages.Grow()).Grow()),
                    Captioned("Number pad", NumberPad(), Laps())
                )
                .Grow(),
            Kit.Row(
                    Captioned("Tabs", Tabs()).Grow(1.7f),
                    Captioned("Badges and spinner", Badges()),
                    Captioned("Pictures", Pictures())
                )
                .Height(150f)
        );
    }

    private static Node NumberPad() => Kit.Grid(72f, 64f, Enumerable.Range(1, 9).Select(Kit.NumberKey));

    private static Node Laps()
    {
        var group = new ToggleGroup();
        // ToArray fixes the four choices. A lazy sequence would make new ones each time it was
        // read, and those set up below would not be those placed in the row.
        var choices = Enumerable.Range(1, 4).Select(_ => Kit.NumberChoice(group).Grow()).ToArray();
        foreach (var (index, choice) in choices.Index())
            choice.Setup(null, index + 1);
        // Index 2 is the choice labelled 3, because the labels start at 1.
        choices[2].Toggle.IsOn = true;
        return Kit.Row(choices).Gap(Theme.Step);
    }

    private static Node Tabs()
    {
        var active = Kit.Tab("Controls", Icon.Named("Steering"));
        active.SetIsActive(true);
        return Kit.Row(active.Grow(), Kit.Tab("Sound", Icon.Named("VolumeHigh")).Grow(), Kit.Tab("About").Grow())
            .Gap(0f);
    }

    private static Node Badges()
    {
        var (loud, quiet) = (new BadgeUI(), new BadgeUI());
        loud.SetValue(3, isNaggy: true);
        quiet.SetValue(12, isNaggy: false);
        return Kit.Row(
            Kit.IconButton(Icon.Named("Email"), null).Containing(loud),
            Kit.IconButton(Icon.Named("GamepadVariant"), null).Containing(quiet).Named("Remote"),
            new Spinner(automaticallySpin: true)
        );
    }

    private static Node Pictures()
    {
        var theme = new AddressedRawImage { Fit = ImageFit.Cover, Radius = Theme.Step };
        // The load is not awaited, so the page is returned before the picture arrives; the second
        // that Walk waits before its shot gives it time to appear.
        theme.LoadImageAsync(WorldThemeConfig.Instance.DefaultTheme.SmallPreviewSprite).Forget();
        var code = UIUtils.GenerateQRCode("Vantor Racing");
        var leaning = new DistortedUIImage(code)
        {
            VertexOffset1 = new Vector2(12f, 0f),
            VertexOffset2 = new Vector2(12f, -6f),
        };
        // Another theme's picture, held through a picture handle as the prize and track screens hold theirs.
        var held = new Image { Fit = ImageFit.Cover, Radius = Theme.Step };
        var other = WorldThemeConfig.Instance.WorldThemes.Last();
        // The picture is assigned when the promise resolves, which may be after the row is built.
        // A failure is logged and leaves the image without a sprite, so the rest of the page still
        // shows.
        RemoteImageAssetRef
            .OfSprite(other.SmallPreviewSprite)
            .Promise.Then(texture => held.Sprite = texture, error => Log.Error($"No picture: {error.Message}"));
        return Kit.Row(theme.Size(64f, 48f), Kit.Picture(code, 52f), leaning.Size(52f), held.Size(64f, 48f))
            .Gap(Theme.Step);
    }
}
