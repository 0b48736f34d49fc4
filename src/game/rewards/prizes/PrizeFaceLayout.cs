/*
 * Builds the node tree of a large prize face and hands out the PrizeFace that paints it; the
 * caller keeps that face and disposes of it to let its pictures go.
 */
namespace Vantor.Game.Rewards;

public static class PrizeFaceLayout
{
    /// <summary>A large face for the pop-ups: the backdrop behind, the item's picture, then title and body.</summary>
    public static Node Large(out PrizeFace face, float width, float height)
    {
        var plate = new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step };
        var backdrop = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner };
        var item = new Image { Fit = ImageFit.Contain };
        var title = Kit.Title().Centered().Shadowed().Lines(2).Named("Prize title");
        var body = Kit.Text().Centered().Named("Prize body");
        face = new PrizeFace(plate, backdrop, item, title, body);
        // Plate, backdrop and column each fill the whole face and so overlap. The item's picture
        // takes half the height, such as 210 of 420.
        return new Node("Prize face")
            .Size(width, height)
            .Containing(
                plate.Node.Align(Anchor.Fill),
                backdrop.Node.Align(Anchor.Fill),
                Kit.Column(item.Node.Height(height * 0.5f), title, body)
                    .Gap(Theme.Step)
                    .Padding(Theme.Edge)
                    .Align(Anchor.Fill)
            );
    }
}
