using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// A scrolling grid of published tracks that reports the one pressed. Cards fill in their pictures as they come into
/// view, so a hundred tracks cost no more than the handful on screen.
/// </summary>
public sealed class TrackList : Component
{
    private readonly Node _grid = Kit.Grid(TrackCard.Width, TrackCard.Height);
    private ScrollView _scroll = null!;

    public int Count => _grid.Children.Count;

    public void Setup(IReadOnlyList<TrackData> tracks, Action<TrackData> onTrackSelected)
    {
        Clear();
        foreach (var track in tracks)
        {
            // The card is first made active, and asks for its picture, when it comes into view.
            var card = new TrackCard(track, onTrackSelected).Inactive();
            _grid.AddChild(
                new Node("Entry")
                    .Size(TrackCard.Width, TrackCard.Height)
                    .With(new DisableChildrenIfOffscreen(_scroll))
                    .Containing(card)
            );
        }
        _scroll.Position = 0f;
    }

    public void Clear() => _grid.DestroyChildren();

    protected override IHasNode Build() => _scroll = Kit.Scroll(_grid);
}
