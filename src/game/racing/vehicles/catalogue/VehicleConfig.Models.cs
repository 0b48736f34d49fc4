/*
 * Picks between a vehicle's garage and in-game model, lists the content to fetch for it, and
 * builds a painted instance. GetModelAssetReference makes that choice for both other methods, so
 * the same model type must be passed to the download list and to InstantiateAsync for the fetched
 * model to be the one that is loaded.
 */
using Vantor.Engine.Content;

namespace Vantor.Game.Racing.Vehicles;

public sealed partial class VehicleConfig
{
    public ContentRef GetModelAssetReference(ModelType modelType) =>
        modelType switch
        {
            ModelType.Garage => AssetConfig.GarageModelAssetReference,
            ModelType.InGame => AssetConfig.IngameModelAssetReference,
            _ => throw new ArgumentOutOfRangeException(nameof(modelType), modelType, null),
        };

    /// <summary>What must be fetched before the vehicle can be shown: its paint, then its model.</summary>
    public ContentRef[] GetAssetReferencesForDownloadingVehicle(ModelType modelType) =>
        [ColorAssetReference, GetModelAssetReference(modelType)];

    /// <summary>Puts the vehicle's model, painted, under a node.</summary>
    public async Task<Node> InstantiateAsync(ModelType modelType, bool isInGame, bool useNightMaterial, Node? parent)
    {
        CarTemplate template;
        using (var handle = App.Current.Content.Load<CarTemplate>(GetModelAssetReference(modelType)))
            template = await handle;

        var model = template.Build();
        // The model joins its parent before its paint is set up, so it is already in the tree
        // while Setup is awaited; the caller receives it only once that has finished.
        model.SetParent(parent);
        var colourer = model.Add(new VehicleColourer());
        await colourer.Setup(this, useLowQualityMaterialIfRequired: false, isInGame, useNightMaterial);
        return model;
    }
}
