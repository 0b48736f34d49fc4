/*
 * Opens a pop-up for one awarded prize. Show stores the item and the close callback, then fills
 * the texts at once while a spinner stands in for the hidden contents, until the promise from the
 * face resolves. CloseButton starts the hiding animation and hands the callback on.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>A physical prize's full description, opened from its award view.</summary>
public sealed partial class RealItemInfoUI : SingletonBehaviour<RealItemInfoUI>
{
    private Action? _onHide;
    private AwardedItem? _awardedItem;

    public AwardedItem? AwardedItem => _awardedItem;

    public void Show(AwardedItem item, Action? onHide)
    {
        (_onHide, _awardedItem) = (onHide, item);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _spinner.StartSpinning();
        _contents.SetActive(false);

        var looks = RealItemLooks.Info;
        var pictures = _face.Show(item, looks);
        _smallPrint.Color = item.GetColorValueOrderOfPreference(looks.SmallPrintColor);
        _smallPrint.Text = RichText.Literal(item.GetLocalisedStringValue(RealItemLooks.SmallPrint));
        _smallPrintButton.Interactable = SmallPrintAddress.Length > 0;
        pictures.Then(() =>
        {
            // Show may run again for another item while pictures load; the earlier item's
            // completion must then leave the newer item's spinner running.
            if (_awardedItem != item)
                return;
            _spinner.StopSpinning();
            _contents.SetActive(true);
        });
    }

    public void ShowTermsAndConditions()
    {
        if (SmallPrintAddress is { Length: > 0 } address)
            Engine.Devices.Links.Open(address);
    }

    public void CloseButton()
    {
        _animator.SetBool(Animator.Visible, false);
        Callbacks.CallOnce(ref _onHide);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _face.Dispose();
        base.OnDestroyed();
    }

    /// <summary>
    /// Reads the stored item on each use, so Show must assign the item before it sets the
    /// small-print button.
    /// </summary>
    private string SmallPrintAddress => _awardedItem?.GetStringValue(RealItemLooks.SmallPrintUrl) ?? "";
}
