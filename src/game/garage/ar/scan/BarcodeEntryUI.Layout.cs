/*
 * Lays out a dialog with a digit display, a telephone-style number pad and a redeem button, and
 * fills the fields for its animator, display and keys. Presses are passed to DeleteMostRecentNum,
 * CloseButton and OnPressEnter.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

public sealed partial class BarcodeEntryUI
{
    private const float PadWidth = 440f;
    private const float KeyHeight = 64f;
    private const float KeyGap = 12f;

    private Animator _animator = null!;
    private Label _inputText = null!;
    private NumberInputButton[] _numberButton = [];

    protected override IHasNode Build()
    {
        // Each key is stored at the index of its own digit, an order the slice for the grid below
        // relies on.
        _numberButton = new NumberInputButton[10];
        for (var digit = 0; digit <= 9; digit++)
        {
            _numberButton[digit] = Kit.NumberKey(digit);
            _numberButton[digit].Node.Named($"Key{digit}");
        }

        // Three keys and the two gaps between them fill the pad: (440 - 24) / 3 is about 138.7.
        var keyWidth = (PadWidth - 2f * KeyGap) / 3f;
        var delete = Kit.IconButton(Icon.Named("BackspaceOutline"), DeleteMostRecentNum).Named("Delete");
        // Keys 1 to 9 come first, so in three columns the last row is delete, 0 and an empty cell
        // that keeps 0 in the middle.
        var pad = Kit.Grid(
            keyWidth,
            KeyHeight,
            [.. _numberButton[1..], delete.Size(keyWidth, KeyHeight), _numberButton[0], Kit.Spacer()]
        );
        foreach (var key in _numberButton)
            key.Node.Size(keyWidth, KeyHeight);
        pad.Gap(KeyGap);

        var display = Kit.Panel(
                (_inputText = Kit.Display(Terms.BarcodeEntryPlaceholder).Centered()).Named("Digits").Grow()
            )
            .Height(96f);
        display.Color = Theme.Ink;
        // An edge is added on both sides of the pad's width, to leave the keys their full 440.
        var dialog = Kit.Dialog(
                Terms.BarcodeEntryTitle,
                CloseButton,
                Kit.Caption(Terms.BarcodeEntryHint).Lines(2),
                display,
                pad,
                Kit.MainButton(Terms.BarcodeEntryRedeem, OnPressEnter, Icons.Check).Named("Redeem")
            )
            .Width(PadWidth + 2f * Theme.Edge);
        return Kit.Screen(CanvasOrder.PopUp + 2, Kit.PopUp(out _animator, dialog));
    }
}
