/*
 * Builds each level of detail by letting the body loft and the fittings write into one PartSet,
 * which becomes meshes only after both are done. Wheels are made separately. Lamps and bounds come
 * from the first level alone, so CarDetail.Levels must not be empty and should start with the
 * finest.
 */
namespace Vantor.Art.Cars;

/// <summary>Makes every level of detail of a car model from its style and its design. Safe on any thread.</summary>
public static class CarGenerator
{
    public static CarModel Generate(BodyStyle style, CarDesign design)
    {
        var shape = new BodyShape(style);
        var levels = new List<CarLevel>();
        CarFittings? finest = null;
        foreach (var detail in CarDetail.Levels)
        {
            var parts = new PartSet();
            new BodyLoft(shape, detail, parts).Build(design.Stripes);
            var fittings = new CarFittings(shape, detail, parts);
            fittings.AddLamps();
            foreach (var fitting in style.Fittings.Concat(design.Fittings))
                fittings.Add(fitting);
            // Assigns on the first pass only; later, coarser levels leave it alone.
            finest ??= fittings;

            var (left, right) = WheelMeshes.Build(
                style.Wheel,
                design.Spokes ?? style.Wheel.Spokes,
                design.PaintedRims,
                detail
            );
            levels.Add(new CarLevel(detail.Distance, parts.Build(), left, right));
        }

        var bounds = levels[0]
            .Body.Aggregate(Vantor.Engine.Maths.Bounds.Empty, (all, part) => all.Including(part.Mesh.Bounds));
        // Wheels are not in Body, so each hub adds a box: centred at height 0.37 and 0.74 tall, it
        // reaches from 0 to 0.74.
        foreach (var hub in Chassis.Hubs)
            bounds = bounds.Including(
                Vantor.Engine.Maths.Bounds.Around(
                    hub,
                    new Vector3(style.Wheel.TyreWidth, 2f * Chassis.WheelRadius, 2f * Chassis.WheelRadius)
                )
            );

        return new CarModel
        {
            Levels = levels,
            HeadLamps = finest!.HeadLamps,
            TailLamps = finest.TailLamps,
            Bounds = bounds,
        };
    }
}
