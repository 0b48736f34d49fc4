/*
 * Builds the tricks panel and answers which inputs, if any, a trick wants to impose. Build
 * attaches each trick to its switch, so a tap or a key only flips a toggle and the trick follows
 * from its Changed event. GetCurrentInputs then reads the active trick, and CancelTrick turns the
 * toggles off again.
 */
using Vantor.Engine.Input;

namespace Vantor.Game.Remote;

/// <summary>The two tricks, each on a switch of its own. The first active one drives.</summary>
public sealed class TricksUI : Component
{
    private const float Width = 236f;
    private const float SwitchHeight = Theme.ControlHeight + Theme.Step;

    private DoughnutsTrick _doughnutsTrick = null!;
    private JTurnTrick _jTurnTrick = null!;
    /// <summary>
    /// Empty until Build, so before then GetCurrentInputs returns null and CancelTrick does
    /// nothing.
    /// </summary>
    private Trick[] _tricks = [];
    private (Toggle Toggle, Key[] Keys)[] _switches = [];

    public DoughnutsTrick Doughnuts => _doughnutsTrick;
    public JTurnTrick JTurn => _jTurnTrick;

    /// <summary>Null while no trick is active.</summary>
    public RemoteControlInputs? GetCurrentInputs()
    {
        // Array order decides: with both switches on, the doughnuts' inputs are returned and the
        // J-turn's are passed over.
        foreach (var trick in _tricks)
        {
            if (trick.IsActive)
                return trick.GetRemoteControlInputs();
        }
        return null;
    }

    public void CancelTrick()
    {
        foreach (var trick in _tricks)
            trick.Cancel();
    }

    protected override Panel Build()
    {
        // The ring comes first because the J-turn needs it at construction; the same ring is then
        // placed on that trick's switch.
        var progress = Kit.ProgressRing(Theme.IconSize + Theme.Step).Colored(Theme.Action);
        (_doughnutsTrick, _jTurnTrick) = (new DoughnutsTrick(), new JTurnTrick(progress));
        var doughnuts = RemoteKit.Switch(Terms.RemoteDoughnuts, "Autorenew", "1").Height(SwitchHeight);
        var jTurn = RemoteKit
            .Switch(Terms.RemoteJTurn, "UTurnLeft", "2", progress.Align(Anchor.Right, -Theme.Gap))
            .Height(SwitchHeight);
        _doughnutsTrick.Attach(doughnuts);
        _jTurnTrick.Attach(jTurn);
        _tricks = [_doughnutsTrick, _jTurnTrick];
        _switches = [(doughnuts, [Key.Digit1, Key.PadLeftShoulder]), (jTurn, [Key.Digit2, Key.PadRightShoulder])];

        return new Panel(Theme.Glass, Theme.Corner) { Outline = Theme.Hairline }
            .LaidOut(UiLayout.Column(Theme.Step))
            .Padding(Theme.Gap)
            .Width(Width)
            .Containing(Kit.Caption(Terms.RemoteTricks), doughnuts, jTurn)
            .With(_doughnutsTrick, _jTurnTrick);
    }

    protected override void Update()
    {
        foreach (var (toggle, keys) in _switches)
            RemoteKit.FlipOnKey(toggle, keys);
    }
}
