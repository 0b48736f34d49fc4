using System.Text.Json.Serialization;
using Vantor.Engine.Localisation;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.Layout;

/// <summary>The grid, pieces, cameras, fog and driving rules of one track type.</summary>
public sealed partial record TrackTypeConfig
{
    /// <summary>The edge of a cell, in layout units.</summary>
    public float GridWidth { get; init; } = 14f;

    /// <summary>The height of a level, in layout units.</summary>
    public float VerticalUnitSize { get; init; } = 3.5f;

    /// <summary>Metres to a layout unit.</summary>
    public float PieceScale { get; init; } = 1.5f;

    /// <summary>Applied to decorations on top of <see cref="PieceScale"/>.</summary>
    public float DecorationScale { get; init; } = 1.5f;

    /// <summary>4 for square cells, 6 for hexagons.</summary>
    public int PieceSides { get; init; } = 4;
    public float DegreesPerPieceRotation => 360f / PieceSides;

    public WorldPieceType[] TrackCategories { get; init; } = [];
    public string StartPieceName { get; init; } = "";
    public string FinishPieceName { get; init; } = "";
    public string DefaultTrackPieceName { get; init; } = "";

    public EditorCameraConfigData EditorCameraConfig { get; init; } = new();
    public IntroCameraConfigData IntroCameraConfig { get; init; } = new();
    public float TrackEditorWorldBoundaryLimit { get; init; } = 991f;
    public float TrackEditorWorldHeightLimit { get; init; } = 84f;

    public float FogStartDistance { get; init; } = 180f;
    public float FogEndDistance { get; init; } = 350f;
    public float EditorFogDistanceMultiplier { get; init; } = 2f;
    public float RacingShadowDistance { get; init; } = 100f;
    public float EditorShadowDistance { get; init; } = 1000f;
    public int CombinedMeshSectorSize { get; init; } = 96;
    public bool AlwaysUseHighLODs { get; init; }
    public bool MiniMapEnabled { get; init; }
    public bool TrackBrandingEnabled { get; init; }

    /// <summary>Metres from the middle of the road.</summary>
    public float OffTrackRespawnThreshold { get; init; } = 15f;
    public bool RespawnWhenOffTrack { get; init; } = true;
    public bool TerrainCollisionEnabled { get; init; } = true;
    public bool GroundPlaneRespawnTriggersEnabled { get; init; } = true;
    public bool HasStartBoost { get; init; }
    public bool SupportsDrivingAssists { get; init; }
    public string VehicleHandlingType { get; init; } = "Arcade";

    public VehicleHandlingTypeConfig HandlingTypeConfig =>
        VehicleConfigs.Instance.GetVehicleHandlingTypeConfig(VehicleHandlingType);

    /// <summary>AI drivers aim at no slower a race than this share of the player's top speed gives.</summary>
    public float FractionOfVehicleMaxSpeedToUseForDefaultAiRaceTime { get; init; } = 0.75f;
    public float AiCornerningSpeedMultiplier { get; init; } = 1f;
    public float AiCornerningSpeedSensitivityMultiplier { get; init; } = 1f;

    public Term NameString { get; init; }
    public string TooltipName { get; init; } = "";
    public string IconName { get; init; } = "FlagCheckered";
    public Sprite Icon => Engine.UI.Icon.Named(IconName);

    [JsonPropertyName("uiColor")]
    public Color UIColor { get; init; }

    /// <summary>How near and far the editor's camera may be: at any time, and when it moves to a piece.</summary>
    public sealed record EditorCameraConfigData
    {
        public float MinZoom { get; init; } = 35f;
        public float MaxZoom { get; init; } = 150f;
        public float MaxZoomForPlacement { get; init; } = 84f;
        public float MinZoomForPlacement { get; init; } = 56f;
    }

    /// <summary>The orbit before a race. Distances are added to the track's bounds.</summary>
    public sealed record IntroCameraConfigData
    {
        public float VerticalOffset { get; init; } = 10f;
        public float RadiusExtension { get; init; } = 50f;

        /// <summary>Degrees a second.</summary>
        public float IdleSpeed { get; init; } = 10f;
        public float LookAtRadius { get; init; } = -30f;
    }
}
