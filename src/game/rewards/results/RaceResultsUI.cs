namespace Vantor.Game.Rewards;

/// <summary>The heading over the results stage while the cars line up.</summary>
public sealed class RaceResultsUI : RaceFinishedStep
{
    protected override Node BuildPanel() =>
        Kit.Header(Kit.Display(Terms.RaceResultsTitle).Shadowed())
            .Align(Anchor.TopLeft, Theme.Edge, Theme.Edge)
            .Untouchable();
}
