namespace Vantor.Game.Rewards;

/// <summary>
/// The award view of a physical prize: its picture and title on the prize's own colours. In lists and summaries it
/// can be pressed for the prize's full description.
/// </summary>
public sealed class RealItemAwardedItemUI(
    PrizeFace face,
    Button moreInfoButton,
    Node contents,
    Spinner spinner,
    Button ownButton
) : AwardedItemUI
{
    private bool _revealing;

    /// <summary>Ready unless both pictures are still on their way.</summary>
    public override bool IsLoaded => !face.IsWaitingForBoth;

    public void ShowRealItemInfoPopup() => RealItemInfoUI.Instance?.Show(AwardedItem, onHide: null);

    protected override void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        Node.SetActive(true);
        _revealing = itemBeingAwarded;
        spinner.StartSpinning();
        contents.SetActive(false);
        var pictures = face.Show(AwardedItem, RealItemLooks.View);
        moreInfoButton.Node.SetActive(!itemBeingAwarded);
        ownButton.Interactable = !itemBeingAwarded;
        spinner.Color = face.Title.Color;
        foreach (var graphic in moreInfoButton.Node.GetInTree<Graphic>())
            graphic.Color = face.Title.Color;
        pictures.Then(() =>
        {
            if (Node.IsDestroyed)
                return;
            spinner.StopSpinning();
            contents.SetActive(true);
        });
    }

    protected override void ReadyToAward()
    {
        AwardItem(Node.Rect.OnCanvas.Center);
        Complete();
    }

    protected override void OnCreated()
    {
        moreInfoButton.Clicked += ShowRealItemInfoPopup;
        ownButton.Clicked += () =>
        {
            if (!_revealing)
                ShowRealItemInfoPopup();
        };
    }

    protected override void OnDestroyed() => face.Dispose();
}
