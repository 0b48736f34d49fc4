namespace Vantor.Art.Cars;

/// <summary>How finely one level of detail is made, and up to how far away it is shown.</summary>
internal sealed record CarDetail(
    float Distance,
    float RowSpacing,
    int EndRows,
    int ArchRows,
    int Columns,
    int CabinColumns,
    int WheelSides,
    bool HasSmallParts
)
{
    // A car fills the view up to the first distance, and is a few pixels long beyond the last.
    public static readonly CarDetail[] Levels =
    [
        new(
            Distance: 22f,
            RowSpacing: 0.1f,
            EndRows: 5,
            ArchRows: 5,
            Columns: 32,
            CabinColumns: 16,
            WheelSides: 20,
            HasSmallParts: true
        ),
        new(
            Distance: 70f,
            RowSpacing: 0.22f,
            EndRows: 3,
            ArchRows: 3,
            Columns: 16,
            CabinColumns: 9,
            WheelSides: 12,
            HasSmallParts: true
        ),
        new(
            Distance: 2000f,
            RowSpacing: 0.5f,
            EndRows: 1,
            ArchRows: 2,
            Columns: 8,
            CabinColumns: 5,
            WheelSides: 8,
            HasSmallParts: false
        ),
    ];
}
