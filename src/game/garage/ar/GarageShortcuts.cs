using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Social;

namespace Vantor.Game.Garage;

/// <summary>The buttons under the player's car that open the toy scanner, for screens that show the car.</summary>
public static class GarageShortcuts
{
    public static Node Build() =>
        Kit.Row(Kit.Button(Terms.ToyScanOpen, OpenToyScan, Icon.Named("BarcodeScan")).Named("ScanToy")).Gap(Theme.Step);

    public static void OpenToyScan()
    {
        if (ToyScanUI.Instance is not { } scanner)
            return;

        FrontendUI.Instance?.HideTabs();
        scanner.Show(() =>
        {
            FrontendUI.Instance?.ShowTabs();
            ProfileUI.Instance?.Show();
        });
    }
}
