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
            Distance: 12f,
            RowSpacing: 0.14f,
            EndRows: 4,
            ArchRows: 5,
            Columns: 24,
            CabinColumns: 12,
            WheelSides: 16,
            HasSmallParts: true
        ),
        new(
            Distance: 50f,
            RowSpacing: 0.28f,
            EndRows: 2,
            ArchRows: 3,
            Columns: 12,
            CabinColumns: 7,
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
