using Vantor.Engine.Graphics;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.Placement;

/// <summary>
/// The walls of the build area: unseen while the piece at hand is far from them, fading in as it comes within
/// <see cref="MinDistanceToShowAt"/> metres, and red while it is outside. The node's scale is the area's size.
/// </summary>
public sealed class TrackEditorWorldBoundary : Component
{
    public const float MinDistanceToShowAt = 30f;
    private const float TimeToFullAlphaFade = 0.5f;
    private const float MinAlphaIfVisible = 0.3f;
    private const float MaxAlphaIfVisible = 0.8f;

    private static readonly Material Wall = new()
    {
        Shading = Shading.Unlit,
        Blending = Blending.Transparent,
        Color = Theme.Accent,
        IsDoubleSided = true,
        IsFogged = false,
    };

    private static readonly Material OutsideWall = Wall with { Color = Theme.Bad };

    private MeshRenderer _meshRenderer = null!;

    /// <summary>The opacity that the piece at hand asks for.</summary>
    public float TargetAlpha { get; set; }

    /// <summary>The most that is shown: 1 while editing, 0 during a test drive.</summary>
    public float OverrideAlpha { get; set; } = 1f;

    public float CurrentAlpha { get; private set; }

    /// <summary>Whether a piece's footprint (and, for a track piece, its top) lies inside the area; faces count as inside.</summary>
    public bool Contains(WorldPiece piece, Node meantPose)
    {
        var bounds = piece.GetBoundsInOtherTransformsSpace(meantPose);
        var top = piece is DecorationPiece ? bounds.Min.Y : bounds.Max.Y;
        var area = Bounds.Around(Node.Position, Node.LocalScale);
        return IsInside(area, bounds.Min) && IsInside(area, new Vector3(bounds.Max.X, top, bounds.Max.Z));
    }

    /// <summary>Metres from the piece's box at its meant pose to the nearest side wall.</summary>
    public float DistanceToWorldBounds(WorldPiece piece, Node meantPose)
    {
        var bounds = piece.GetBoundsInOtherTransformsSpace(meantPose);
        return MathF.Min(GetMinDistanceFromPointToBounds(bounds.Min), GetMinDistanceFromPointToBounds(bounds.Max));
    }

    /// <summary>Only the side walls count; height does not.</summary>
    public float GetMinDistanceFromPointToBounds(Vector3 point)
    {
        var half = Node.LocalScale / 2f;
        return MathF.Min(MathF.Min(half.X - point.X, point.X + half.X), MathF.Min(half.Z - point.Z, point.Z + half.Z));
    }

    /// <summary>Chooses the look and the opacity for the piece that is being placed.</summary>
    public void SetCurrentBuildingLocationPosition(WorldPieceEditorController controller)
    {
        if (!controller.IsWithinWorldBounds)
        {
            _meshRenderer.Material = OutsideWall;
            return;
        }

        _meshRenderer.Material = Wall;
        var distance = DistanceToWorldBounds(controller.WorldPiece, controller.PlacementCollision);
        TargetAlpha =
            distance > MinDistanceToShowAt
                ? 0f
                : MathX.Lerp(MaxAlphaIfVisible, MinAlphaIfVisible, distance / MinDistanceToShowAt);
    }

    public void CancelBuildingLocation() => TargetAlpha = 0f;

    public void FadeOutForTest() => OverrideAlpha = 0f;

    public void FadeInAfterTest() => OverrideAlpha = 1f;

    protected override IHasNode? Build()
    {
        _meshRenderer = Node.Add(new MeshRenderer(Shapes.Box(Vector3.One), Wall) { CastsShadow = false });
        ShowAlpha();
        return null;
    }

    protected override void Update()
    {
        var wanted = MathF.Min(OverrideAlpha, TargetAlpha);
        if (MathF.Abs(CurrentAlpha - wanted) < 0.01f)
            return;

        var step = Time.Delta / TimeToFullAlphaFade;
        CurrentAlpha = Math.Clamp(wanted, CurrentAlpha - step, CurrentAlpha + step);
        ShowAlpha();
    }

    private static bool IsInside(Bounds area, Vector3 point) =>
        point.X >= area.Min.X
        && point.X <= area.Max.X
        && point.Y >= area.Min.Y
        && point.Y <= area.Max.Y
        && point.Z >= area.Min.Z
        && point.Z <= area.Max.Z;

    private void ShowAlpha()
    {
        _meshRenderer.Tint = Color.White.WithAlpha(CurrentAlpha);
        _meshRenderer.Enabled = CurrentAlpha > 0f;
    }
}
