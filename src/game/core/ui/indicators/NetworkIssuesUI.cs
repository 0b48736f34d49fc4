/*
 * Shows a panel with a spinner, two texts and a log button while the backend services report a
 * retry. Build creates the panel inactive, and Update then copies the shared IsRetrying flag to
 * it, so the code that sets the flag needs no reference to this indicator.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Core.UI;

/// <summary>Tells the player, without stopping the game, that something is being tried again.</summary>
public sealed class NetworkIssuesUI : Component
{
    private Node _networkIssuesIndicator = null!;

    public void OnSendLog() => BackendServices.Instance?.EmailErrorLog();

    protected override Node Build()
    {
        _networkIssuesIndicator = new Panel(Theme.Panel, Theme.Corner) { Outline = Theme.Bad, Shadow = Theme.Gap }
            .LaidOut(UiLayout.Row(Theme.Gap))
            .Padding(new Insets(Theme.Gap, Theme.Step, Theme.Step, Theme.Step))
            .Align(Anchor.Top, y: Theme.Edge)
            .Containing(
                new Spinner(automaticallySpin: true) { Color = Theme.Bad }.Size(32f),
                Kit.Column(Kit.Strong(Terms.NetworkIssues), Kit.Caption(Terms.NetworkIssuesDetail))
                    .Gap(0f)
                    .Justify(0.5f),
                Kit.LinkButton(Terms.SendLog, OnSendLog)
            )
            .Inactive()
            .Node;
        return Kit.Screen(CanvasOrder.Indicator, _networkIssuesIndicator);
    }

    /// <summary>
    /// Without a services instance the pattern does not match, and the indicator is hidden.
    /// </summary>
    protected override void Update() =>
        _networkIssuesIndicator.SetActive(BackendServices.Instance is { IsRetrying: true });
}
