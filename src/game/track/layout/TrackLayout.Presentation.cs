using System.Diagnostics;
using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.Layout;

public sealed partial class TrackLayout
{
    private static readonly Material NightCombinedLightsMaterial = new() { Shading = Shading.Unlit };

    // The road casts no shadow, which keeps it out of the shadow pass.
    private readonly MeshCombiner _trackVisualsMeshCombiner = new MeshCombiner { CastsShadows = false }.Named(
        "Combined track"
    );
    private readonly MeshCombiner _everytingElseMeshCombiner = new MeshCombiner().Named("Combined scenery");
    private readonly MeshCombiner _adMeshCombiner = new MeshCombiner { CellSize = 256f }.Named("Combined adverts");

    /// <summary>The brand on the advertising boards.</summary>
    public VehicleBrandConfig? VehicleBrand { get; private set; }

    public bool AreMeshesCombined => _trackVisualsMeshCombiner.IsCombined;

    public void PrepareForRace()
    {
        foreach (var piece in AllPieces)
            piece.PrepareForRace();
    }

    public void PrepareForEditing()
    {
        foreach (var piece in AllPieces)
            piece.PrepareForEditing();
    }

    public void ApplyVehicleBrand(VehicleBrandConfig? vehicleBrand)
    {
        if (ReferenceEquals(vehicleBrand, VehicleBrand))
            return;

        ReleaseAdTexturesAndMeshes();
        VehicleBrand = vehicleBrand;
        if (!TrackTypeConfig.TrackBrandingEnabled)
            return;

        foreach (var piece in AllPieces)
            piece.ApplyVehicleBrand(vehicleBrand);
        BakeAdMeshes(AllPieces.SelectMany(piece => piece.GetAdObjects()));
    }

    /// <summary>The pieces show their own boards again. The brand stays.</summary>
    public void ReleaseAdTexturesAndMeshes()
    {
        _adMeshCombiner.DestroyCombined();
        foreach (var piece in AllPieces)
            piece.EnableDisableAds(true);
    }

    /// <summary>Merges what stands still into a few meshes. Pieces must not move until those are destroyed again.</summary>
    /// <param name="instantly">False spreads the work over frames.</param>
    public async Task CombineMeshes(bool instantly)
    {
        var stopwatch = Stopwatch.StartNew();
        DestroyCombinedMeshes();
        ProcessNightMaterials();
        Combine(_trackVisualsMeshCombiner, _trackPieces, instantly);
        Combine(_everytingElseMeshCombiner, _decorationPieces, instantly);

        await Wait.Until(() =>
            IsDestroyed || !(_trackVisualsMeshCombiner.HasPendingJobs || _everytingElseMeshCombiner.HasPendingJobs)
        );
        await WaitFrames(1);
        SetCombinedShadows();
        Log.Info($"Combined meshes in {stopwatch.ElapsedMilliseconds}");
    }

    // The scenery casts only through its shadow batches, which draw nothing else.
    private void SetCombinedShadows()
    {
        foreach (var renderer in _everytingElseMeshCombiner.Node.GetInTree<MeshRenderer>())
            renderer.CastsShadow = renderer.IsShadowOnly;
    }

    public void DestroyCombinedMeshes()
    {
        _trackVisualsMeshCombiner.DestroyCombined();
        _everytingElseMeshCombiner.DestroyCombined();
    }

    protected override IHasNode Build() =>
        new Node("Combined meshes").Containing(_trackVisualsMeshCombiner, _everytingElseMeshCombiner, _adMeshCombiner);

    // What the pieces' templates mark as theirs to combine.
    private static IEnumerable<MeshRenderer> StaticRenderersOf(IEnumerable<WorldPiece> pieces) =>
        pieces.SelectMany(piece => MeshCombineRoot.RenderersUnder(piece.Node));

    private void Brand(WorldPiece piece)
    {
        if (TrackTypeConfig.TrackBrandingEnabled)
            piece.ApplyVehicleBrand(VehicleBrand);
    }

    private void BakeAdMeshes(IEnumerable<Node> adObjects)
    {
        var stopwatch = Stopwatch.StartNew();
        _adMeshCombiner.TextureBakeResults = VehicleBrandConfigs.Instance.TextureBakeResults;
        _adMeshCombiner.Combine(adObjects.SelectMany(node => node.Components).OfType<MeshRenderer>());
        Log.Info($"Took {stopwatch.ElapsedMilliseconds} ms to bake ad meshes");
    }

    private void Combine(MeshCombiner combiner, IEnumerable<WorldPiece> pieces, bool instantly)
    {
        var sectorSize = TrackTypeConfig.CombinedMeshSectorSize;
        combiner.CellSize = sectorSize;
        combiner.CellOffset = new Vector3(0f, sectorSize / 2, 0f);
        combiner.SpreadsOverFrames = !instantly;
        combiner.Combine(StaticRenderersOf(pieces));
    }

    /// <summary>
    /// Plain unlit lights take their colour into their vertices and one shared material, and so can share one batch.
    /// </summary>
    private void ProcessNightMaterials()
    {
        foreach (var light in StaticRenderersOf(AllPieces))
        {
            var color = light.Material.Color;
            if (light.Mesh is null || !IsPlainUnlit(light.Material) || light.Material == NightCombinedLightsMaterial)
                continue;

            light.Mesh = new MeshBuilder().Add(light.Mesh, tint: color).Build();
            light.Material = NightCombinedLightsMaterial;
        }
    }

    // Only a colour: lit by nothing, with no picture, drawn opaque like the shared material.
    private static bool IsPlainUnlit(Material material) =>
        material == NightCombinedLightsMaterial with { Color = material.Color };

    private void ToggleCombinedMeshes()
    {
        var showsCombined = !_trackVisualsMeshCombiner.ShowsCombined;
        _trackVisualsMeshCombiner.ShowsCombined = _everytingElseMeshCombiner.ShowsCombined = showsCombined;
        Log.Info($"Combine is active: {showsCombined}");
    }
}
