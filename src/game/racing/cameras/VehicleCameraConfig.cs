using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Cameras;

/// <summary>The numbers of the two chase cameras.</summary>
public sealed class VehicleCameraConfig : ScriptableObjectSingleton<VehicleCameraConfig>
{
    public required Dictionary<VehicleHandlingTypeConfig.VehicleCameraType, Tuning> Cameras { get; init; }

    /// <summary>Distances are metres along the car's nose, so negative; angles are degrees.</summary>
    public sealed record Tuning
    {
        public required float FieldOfView { get; init; }
        public float DefaultCameraDistance { get; init; } = -5f;
        public float CameraHeightAboveVehicle { get; init; } = 0.5f;

        /// <summary>The point that it aims at, in the car's frame.</summary>
        public required Vector3 LookOffset { get; init; }

        /// <summary>Seconds by which it swings round after the car, which is what lets a drift be seen.</summary>
        public required float TurnLag { get; init; }

        /// <summary>Seconds by which it trails the car sideways, upward and forward.</summary>
        public Vector3 PositionLag { get; init; }

        public float BoostFieldOfView { get; init; } = 40f;
        public float BoostCameraDistance { get; init; } = -8f;

        /// <summary>The rate of every change of view and offset.</summary>
        public float FieldOfViewChangeSpeed { get; init; } = 3f;

        public float NoiseAmplitudeAtMaxSpeed { get; init; } = 0.8f;
        public float InAirCameraDistanceMultiplier { get; init; } = 1.5f;
        public float InAirCameraHeightMultiplier { get; init; } = 1.5f;
        public float PreRaceCameraZoomDistanceScale { get; init; } = 4f;
        public float PreRaceCameraZoomHeightScale { get; init; } = 2f;

        /// <summary>From seconds before the start to how much of the two scales is added.</summary>
        public Curve PreRaceCameraZoomCurve { get; init; } = Curve.EaseInOut(0f, 0f, 4f, 1f);
    }
}
