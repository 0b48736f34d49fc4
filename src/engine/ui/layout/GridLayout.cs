/*
 * Places children in equal cells, row by row from the top left. Measure and Arrange share
 * ColumnsIn, so both break rows alike; Arrange widens the cells to fill the area but keeps their
 * least height.
 */
namespace Vantor.Engine.UI;

internal sealed record GridLayout(Vector2 LeastCell, float Gap) : UiLayout
{
    internal override Vector2 Measure(UiRect parent, float width)
    {
        var count = parent.Flow.Count;
        if (count == 0)
            return Vector2.Zero;

        var columns = Math.Min(count, ColumnsIn(width));
        // Rows round up: 7 children in 3 columns take (7 + 2) / 3 = 3.
        var cells = new Vector2(columns, (count + columns - 1) / columns);
        return cells * (LeastCell + new Vector2(Gap)) - new Vector2(Gap);
    }

    internal override void Arrange(UiRect parent, Rect area)
    {
        var columns = ColumnsIn(area.Width);
        // A width of 320 with a gap of 10 and 3 columns gives a pitch of 110, so cells 100 wide.
        var pitch = new Vector2((area.Width + Gap) / columns, LeastCell.Y + Gap);
        var index = 0;
        foreach (var child in parent.Flow)
        {
            var (row, column) = Math.DivRem(index++, columns);
            child.Arrange(new Rect(area.Min + pitch * new Vector2(column, row), pitch - new Vector2(Gap)));
        }
    }

    // The hair of slack keeps a grid that was measured to fit exactly from losing a column to rounding.
    private int ColumnsIn(float width) => Math.Max(1, (int)((width + Gap + 0.01f) / (LeastCell.X + Gap)));
}
