using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.Placement;

/// <summary>
/// Keeps where a piece is meant to stand apart from where it is drawn. The meant pose belongs to a copy of the piece's
/// placement volumes, which placement moves at once and a probe tests; the piece glides after it with a little lift
/// and lean. A selected piece shows green or red, and as its outline while it is being placed.
/// </summary>
public sealed class WorldPieceEditorController : Component, IPiecePlacement
{
    private const float GlideRate = 8f;
    private const float LeanRate = 6f;
    private const float MostLean = 15f;

    // Layout units between the drawn piece and its place at which the lift is greatest, and that greatest lift.
    private const float FullLiftDistance = 5f;
    private const float FullLift = 4f;

    private static readonly Color ValidTint = new(0f, 1f, 0f, 0.25f);
    private static readonly Color InvalidTint = new(1f, 0f, 0f, 0.25f);

    private readonly List<MeshRenderer> _bodyRenderers = [];
    private readonly List<MeshRenderer> _ghostRenderers = [];
    private ConvexCollider[] _colliders = [];
    private Node _placementCollisionParent = null!;
    private WorldPieceEditorCollision _worldPieceEditorCollision = null!;
    private bool _initialSetup = true;
    private bool _isSelected;
    private bool _isPreviewing;
    private bool _isOnSteepArea;
    private bool _hasReachedLimit;
    private bool _isShowingWireframe;
    private Vector3 _settledPosition;
    private Quaternion _currentRotation;
    private Quaternion _currentLeanRotation = Quaternion.Identity;
    private Vector3 _lastValidPosition;
    private Quaternion _lastValidRotation = Quaternion.Identity;

    /// <summary>Raised with the controller and whether its placement is now valid, each time a test changes it.</summary>
    public event Action<WorldPieceEditorController, bool> OnPlacementStateChanged = delegate { };

    public WorldPiece WorldPiece { get; private set; } = null!;
    public PlacementState PlacementState { get; private set; }
    public bool IsWithinWorldBounds { get; private set; } = true;
    public bool IsBeingDragged { get; set; }
    public bool IsTesting => _worldPieceEditorCollision.IsTesting;

    /// <summary>The collision copy, whose pose is the meant pose.</summary>
    public Node PlacementCollision => _placementCollisionParent;

    public Vector3 ActualPosition => _placementCollisionParent.Position;
    public Quaternion ActualRotation => _placementCollisionParent.Rotation;

    /// <summary>Only the probe writes it; read, it also needs the piece to be inside the build area.</summary>
    public bool IsValidPlacement
    {
        get => PlacementState == PlacementState.Valid && IsWithinWorldBounds;
        set => ApplyVerdict(value);
    }

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            if (value == _isSelected)
                return;

            _isSelected = value;
            foreach (var collider in _colliders)
                collider.IsTrigger = value;
            UpdateAppearance();
        }
    }

    public bool IsPreviewing
    {
        get => _isPreviewing;
        set => SetAndShow(ref _isPreviewing, value);
    }

    public bool IsOnSteepArea
    {
        get => _isOnSteepArea;
        set => SetAndShow(ref _isOnSteepArea, value);
    }

    public bool HasReachedPieceLimit
    {
        get => _hasReachedLimit;
        set
        {
            _hasReachedLimit = value;
            UpdateAppearance();
        }
    }

    private bool IsDecoration => WorldPiece is DecorationPiece;

    public void MoveTo(Vector3 position, bool testValidity) => MoveTo(position, ActualRotation, testValidity);

    public void MoveTo(Vector3 position, Quaternion rotation, bool testValidity)
    {
        _placementCollisionParent.SetPose(position, rotation);
        if (testValidity)
            RetestPlacementValidity();
        else
            IsWithinWorldBounds = true;
    }

    public void MoveToRotation(Quaternion rotation, bool testValidity)
    {
        _placementCollisionParent.Rotation = rotation;
        if (testValidity)
            RetestPlacementValidity();
    }

    public void RetestPlacementValidity()
    {
        IsWithinWorldBounds = TrackEditor.Instance?.IsWorldPieceWithinBounds(WorldPiece) ?? true;
        PlacementState = PlacementState.Unknown;
        _worldPieceEditorCollision.RetestPlacementValidity();
    }

    public void MarkCurrentPositionAsValid() =>
        (_lastValidPosition, _lastValidRotation) = (ActualPosition, ActualRotation);

    public void ReturnToLastValidPlacement() => MoveTo(_lastValidPosition, _lastValidRotation, testValidity: true);

    /// <summary>A point of the piece's own space, where it is meant to stand.</summary>
    public Vector3 ActualTransformPosition(Vector3 localPoint) => _placementCollisionParent.ToWorldPoint(localPoint);

    public void MoveToFinalPositionInstantly()
    {
        WorldPiece.Node.SetPose(ActualPosition, ActualRotation);
        (_settledPosition, _currentRotation, _currentLeanRotation) = (
            ActualPosition,
            ActualRotation,
            Quaternion.Identity
        );
    }

    /// <summary>Puts the drawn piece at a pose at once, and its copy there too unless it is there already.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        WorldPiece.Node.SetPose(position, rotation);
        (_settledPosition, _currentRotation) = (position, rotation);
        var yawGap = MathF.Abs(MathX.DeltaAngle(ActualRotation.EulerAngles.Y, rotation.EulerAngles.Y));
        if (Vector3.Distance(ActualPosition, position) < 0.1f && yawGap < 0.1f)
            return;

        MoveTo(position, rotation, testValidity: true);
    }

    /// <summary>Raises the drawn piece by layout units; it then drops back to where it is meant to stand.</summary>
    public void LiftDrawnPiece(float height)
    {
        _settledPosition += Vector3.UnitY * (height * PieceScale);
        WorldPiece.Node.Position = _settledPosition;
    }

    /// <summary>The copy leaves the physics world at once, not at the end of the frame.</summary>
    public void Destroy()
    {
        _placementCollisionParent.SetActive(false);
        Remove();
    }

    /// <summary>Shows the selection and the verdict again, as after a test drive.</summary>
    public void UpdateAppearance()
    {
        if (!_isSelected)
            Tint(Color.White, Color.White);
        else if (PlacementState != PlacementState.Unknown)
        {
            var isGood =
                PlacementState == PlacementState.Valid && !_hasReachedLimit && IsWithinWorldBounds && !_isOnSteepArea;
            var tint = isGood ? ValidTint : InvalidTint;
            Tint(Color.White.LerpTo(tint.WithAlpha(1f), 0.6f), tint.WithAlpha(1f));
        }
        ShowWireframe(WorldPiece.EditorGhost is not null && (_isSelected || (IsDecoration && _isPreviewing)));
    }

    protected override void OnCreated()
    {
        WorldPiece = Node.Require<WorldPiece>();
        _placementCollisionParent = DetachCollisionCopy();
        _colliders = [.. _placementCollisionParent.GetInTree<ConvexCollider>().Where(IsPlacementVolume)];
        _worldPieceEditorCollision = _placementCollisionParent.Add(
            new WorldPieceEditorCollision
            {
                WorldPieceEditorController = this,
                WorldPiece = WorldPiece,
                Colliders = _colliders,
            }
        );
        _worldPieceEditorCollision.RetestPlacementValidity();
        FindRenderers();
        (_settledPosition, _currentRotation) = (Node.Position, Node.Rotation);
        MarkCurrentPositionAsValid();
    }

    protected override void Update()
    {
        if (TrackEditor.Instance is { CurrentEditMode: TrackEditor.EditMode.Testing })
            return;

        Follow(Time.Delta);
        if (IsDecoration && !IsBeingDragged && PlacementState == PlacementState.Valid)
            MarkCurrentPositionAsValid();
    }

    // A piece that is hidden or about to go takes its room with it at once.
    protected override void OnEnabled() => _placementCollisionParent?.SetActive(true);

    protected override void OnDisabled() => _placementCollisionParent.SetActive(false);

    protected override void OnDestroyed()
    {
        _placementCollisionParent.Destroy();
        foreach (var collider in _colliders)
        {
            if (!collider.IsDestroyed)
                collider.IsTrigger = false;
        }
        Tint(Color.White, Color.White);
        ShowWireframe(false);
    }

    private static bool IsPlacementVolume(ConvexCollider collider) =>
        collider.Node.Layer is Layers.EditorPlacement or Layers.EditorDecorationPlacement;

    // The copy stands beside the piece, in the same space and at the same scale, so that it can be moved on its own.
    private Node DetachCollisionCopy()
    {
        var piece = WorldPiece.Node;
        var copy = new Node("PlacementCollision for " + piece.Name);
        copy.SetParent(piece.Parent);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
            piece.LocalPosition,
            piece.LocalRotation,
            piece.LocalScale
        );
        var volumes = WorldPiece.PlacementCollisionParent;
        var (position, rotation) = (volumes.LocalPosition, volumes.LocalRotation);
        volumes.SetParent(copy);
        (volumes.LocalPosition, volumes.LocalRotation) = (position, rotation);
        return copy;
    }

    private void FindRenderers()
    {
        var ghost = WorldPiece.EditorGhost;
        foreach (var renderer in WorldPiece.Node.GetInTree<MeshRenderer>())
        {
            if (renderer.IsShadowOnly)
                continue;

            (ghost is not null && renderer.Node.IsWithin(ghost) ? _ghostRenderers : _bodyRenderers).Add(renderer);
        }
    }

    private void ApplyVerdict(bool isValid)
    {
        var state = isValid ? PlacementState.Valid : PlacementState.Invalid;
        if (state == PlacementState && !_initialSetup)
            return;

        PlacementState = state;
        _initialSetup = false;
        if (!IsBeingDragged && !_isPreviewing && !IsValidPlacement && IsDecoration)
            ReturnToLastValidPlacement();
        OnPlacementStateChanged(this, IsValidPlacement);
        UpdateAppearance();
    }

    // Rates are per second and eased exponentially, so that a piece glides alike at any frame rate.
    private void Follow(float seconds)
    {
        var target = ActualPosition;
        var gap = (_settledPosition - target).WithY(0f);
        var lift = MathX.InverseLerp(0f, FullLiftDistance, gap.Length() / PieceScale);
        _settledPosition = _settledPosition.LerpTo(target, Ease(GlideRate, seconds));

        var leanAxis = Vector3.Cross(_currentRotation.Inverted * gap, Vector3.UnitY);
        var lean =
            leanAxis.LengthSquared() > 1e-8f
                ? Quaternion.About(Vector3.Normalize(leanAxis), -MostLean * lift)
                : Quaternion.Identity;
        _currentRotation = _currentRotation.SlerpTo(ActualRotation, Ease(GlideRate, seconds));
        _currentLeanRotation = _currentLeanRotation.SlerpTo(lean, Ease(LeanRate, seconds));
        WorldPiece.Node.SetPose(
            _settledPosition + Vector3.UnitY * (lift * FullLift * PieceScale),
            _currentRotation * _currentLeanRotation
        );
    }

    private float PieceScale => WorldPiece.Node.Parent?.Scale.X ?? 1f;

    private static float Ease(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    private void SetAndShow(ref bool flag, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        UpdateAppearance();
    }

    private void Tint(Color body, Color ghost)
    {
        foreach (var renderer in _bodyRenderers)
            renderer.Tint = body;
        foreach (var renderer in _ghostRenderers)
            renderer.Tint = ghost;
    }

    private void ShowWireframe(bool show)
    {
        if (WorldPiece.EditorGhost is not { } ghost || show == _isShowingWireframe)
            return;

        _isShowingWireframe = show;
        foreach (var renderer in _bodyRenderers)
            renderer.Enabled = !show;
        ghost.SetActive(show);
    }
}
