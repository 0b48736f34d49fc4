/*
 * Fills a scrolling grid with one card for each vehicle that has a config and passes the caller's
 * filter, or shows an empty-state message when there is none. Build creates the scroll view and
 * the message, which Show and Card use, so it has to run first. Show remakes the cards on each
 * call and returns to the top.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The cars a player owns, each as its picture with its name and level, in a scrolling grid.</summary>
public sealed class ProfileVehicleList : Component
{
    private const float CardWidth = 200f;
    private const float CardHeight = 168f;
    private const float PictureHeight = 104f;

    private readonly Node _grid = Kit.Grid(CardWidth, CardHeight);
    private ScrollView _scroll = null!;
    private Node _empty = null!;

    public int Count => _grid.Children.Count;

    public void Show(IReadOnlyList<ProfileVehicleData> vehicles, Func<ProfileVehicleData, bool> isShown)
    {
        _grid.DestroyChildren();
        foreach (var vehicle in vehicles)
        {
            // A vehicle without a config is skipped before isShown is asked, so the filter need
            // not handle one.
            if (vehicle.VehicleConfig is { } config && isShown(vehicle))
                _grid.AddChild(Card(config, vehicle.Level));
        }
        // This goes by the cards made, not by vehicles.Count: three vehicles that are all filtered
        // out still bring up the message.
        _empty.SetActive(_grid.Children.Count == 0);
        _scroll.Position = 0f;
    }

    protected override IHasNode Build() =>
        Kit.Stack(
            _scroll = Kit.Scroll(_grid),
            _empty = Kit.EmptyState(Icon.Named("Car"), Terms.PlayerNoVehicles).Inactive()
        );

    private Node Card(Racing.Vehicles.VehicleConfig config, int level)
    {
        var picture = new AddressedRawImage { Fit = ImageFit.Contain };
        picture.LoadImageAsync(config.PreviewTextureReference).Forget();
        var card = Kit.Panel(
                picture.Height(PictureHeight),
                Kit.Strong(config.Name),
                Kit.Caption(Terms.LevelShort.ToString(level))
            )
            .Padding(Theme.Step)
            .Size(CardWidth, CardHeight);
        return new Node("Entry")
            .Size(CardWidth, CardHeight)
            .With(new DisableChildrenIfOffscreen(_scroll))
            .Containing(card);
    }
}
