namespace Vantor.Game.Racing;

public sealed partial class RaceController
{
    /// <summary>The console's switch for every AI driver's drawn and logged decisions.</summary>
    public const string AIDebugCommand = "AIDebug";

    /// <summary>What the race's parts draw of their workings this frame, such as the AI drivers' lanes; emptied after.</summary>
    public DebugCanvas DebugCanvas { get; } = new();

    protected override void LateUpdate()
    {
        if (DebugCanvas.IsEmpty)
            return;

        using (var renderer = new StatefulDebugRenderer(zTest: true))
            DebugCanvas.Draw(renderer);
        DebugCanvas.Clear();
    }

    private void RegisterDebugCommands() =>
        App.Current.Console.RegisterValue(
            AIDebugCommand,
            () => _vehicles.Exists(car => car.VehicleAI.DebugRendererCollisionChecks),
            on =>
            {
                foreach (var car in _vehicles)
                    car.VehicleAI.DebugRendererCollisionChecks = on;
            },
            this
        );
}
