using Vantor.Engine.Content;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>Serves what cars need in order to drive.</summary>
public static class HandlingContent
{
    public static void AddTo(ContentStore content)
    {
        content.AddSource(BaseVehicle.Source(content.Files));
        content.AddSource(RaceSurfaces.Source(content.Files));
    }
}
