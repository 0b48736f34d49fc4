using System.Text.Json.Serialization;

namespace Vantor.Game.Track.Save;

/// <summary>What every stored piece has. These members are written after those of the piece's own kind.</summary>
public abstract record WorldPieceSave
{
    [JsonPropertyName("_seed"), JsonPropertyOrder(1)]
    public int Seed { get; init; }

    /// <summary>In the layout's space.</summary>
    [JsonPropertyName("_fullPos"), JsonPropertyOrder(2)]
    public Vector3 FullPos { get; init; }
}

/// <summary>One stored track piece.</summary>
public sealed record TrackPieceSave : WorldPieceSave
{
    [JsonPropertyName("_trackPieceName")]
    public string? TrackPieceName { get; init; }

    [JsonPropertyName("_isReversed")]
    public bool IsReversed { get; init; }

    [JsonPropertyName("_supports")]
    public TrackPieceSupportSave?[]? Supports { get; init; }

    [JsonPropertyName("_isBridge")]
    public bool IsBridge { get; init; }

    /// <summary>The yaw in degrees, 0 up to 360.</summary>
    [JsonPropertyName("_rotation")]
    public float Rotation { get; init; }
}

/// <summary>One stored decoration.</summary>
public sealed record DecorationPieceSave : WorldPieceSave
{
    [JsonPropertyName("_decorationPieceName")]
    public string? DecorationPieceName { get; init; }

    [JsonPropertyName("_variant")]
    public int Variant { get; init; }

    [JsonPropertyName("_gridPosition")]
    public GridPosition GridPosition { get; init; }

    /// <summary>The yaw in sides of a cell. A yaw just short of a full turn rounds up to the number of sides.</summary>
    [JsonPropertyName("_rotation")]
    public int Rotation { get; init; }
}

/// <summary>One stored pillar, or a group of supports.</summary>
public sealed record TrackPieceSupportSave
{
    /// <summary>The members of a group; null for a pillar.</summary>
    [JsonPropertyName("_supports")]
    public TrackPieceSupportSave?[]? Supports { get; init; }

    [JsonPropertyName("_isVisible")]
    public bool IsVisible { get; init; }

    /// <summary>The world height on which a pillar stands; 0 for a group.</summary>
    [JsonPropertyName("_groundHeight")]
    public float GroundHeight { get; init; }
}
