/*
 * Registers content sources that turn an address, a prefix plus a name, into a car template, a
 * paint or a picture. AddTo makes one instance, which the sources' delegates share, so a model
 * generated for a race also serves the garage and the pictures. Has answers from files,
 * identifiers or the form of the name, and Load does the work. The pictures wait for
 * VehicleConfigs, get a model and paint for each car through Looks, and are drawn on a worker.
 */
using SkiaSharp;
using Vantor.Art.Cars;
using Vantor.Art.Scenery;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>
/// Serves the cars as downloadable content: models made from content/cars on demand, paints, and pictures of each
/// vehicle and of line-ups, drawn without a graphics card.
/// </summary>
public sealed class CarContent
{
    /// <summary>
    /// The closing slash keeps this prefix from matching an address that starts with
    /// "CarModelsGarage/".
    /// </summary>
    public const string Models = "CarModels/";
    public const string GarageModels = "CarModelsGarage/";
    public const string Paints = "CarPaints/";
    public const string Previews = "VehiclePreviews/";
    public const string LineUps = "VehicleLineUps/";
    public const string LoadingScreens = "LoadingScreens/";

    // The loading screen's art: a line-up on a starting grid, the size of the reference canvas.
    private const int LoadingScreenWidth = 1280;
    private const int LoadingScreenHeight = 720;
    private const int LoadingScreenLineUpSize = 720;

    // The loading screen's footer covers the bottom fifth of the art, and a grid box under its see-through back would
    // show there as a stray bar.
    private const float LoadingScreenFooterTop = 0.8f;

    private const string PaintsPath = "cars/paints.json";

    private readonly ContentFiles _files;
    /// <summary>
    /// Holds tasks and not finished models, so a request that comes during generation joins the
    /// work already running.
    /// </summary>
    private readonly Dictionary<string, Task<CarModel>> _made = [];
    private readonly Lazy<IReadOnlyDictionary<string, CarPaint>> _paints;
    /// <summary>
    /// Read straight from the configuration file, because Has must answer at once and cannot await
    /// VehicleConfigs.Load. Hidden vehicles are included, so they have previews too.
    /// </summary>
    private readonly Lazy<HashSet<string>> _identifiers;

    private CarContent(ContentFiles files)
    {
        _files = files;
        _paints = new(() => files.ReadJson<Dictionary<string, CarPaint>>(PaintsPath));
        _identifiers = new(() =>
            [
                .. files
                    .ReadJson<VehicleConfigs>(ConfigAssets.PathOf(nameof(VehicleConfigs)))
                    .AllConfigListIncludingHiddenVehicles.Select(vehicle => vehicle.Identifier),
            ]
        );
    }

    public static void AddTo(ContentStore content)
    {
        var cars = new CarContent(content.Files);
        content.AddSource(cars.Templates(Models, isGarage: false));
        content.AddSource(cars.Templates(GarageModels, isGarage: true));
        content.AddSource(
            new ContentSource(
                Paints,
                Has: name => cars._paints.Value.ContainsKey(name),
                Load: name => Task.FromResult<object>(NewVehicleColor.From(cars._paints.Value[name]))
            )
        );
        content.AddSource(
            new ContentSource(Previews, Has: name => cars._identifiers.Value.Contains(name), Load: cars.DrawPreview)
        );
        // "motorsport-5-car" gives 5 and is served; "motorsport-0-car" gives 0, as does a name of
        // another form, and is refused.
        content.AddSource(
            new ContentSource(LineUps, Has: name => CarPortrait.LineUpSize(name) > 0, Load: cars.DrawLineUp)
        );
        content.AddSource(
            new ContentSource(
                LoadingScreens,
                Has: name => CarPortrait.LineUpSize(name) > 0,
                Load: cars.DrawLoadingScreen
            )
        );
    }

    private static string ModelPath(string name) => $"cars/models/{name}.json";

    private static string StylePath(string name) => $"cars/styles/{name}.json";

    /// <summary>
    /// Both prefixes lead to the same model file and the same cached CarModel. Only isGarage
    /// differs, which makes the template hold its most detailed level.
    /// </summary>
    private ContentSource Templates(string prefix, bool isGarage) =>
        new(
            prefix,
            Has: name => _files.Exists(ModelPath(name)),
            Load: async name => new CarTemplate(await Model(name), isGarage)
        );

    /// <summary>Each model is made once a run, and shared by every car and picture of it.</summary>
    private Task<CarModel> Model(string name)
    {
        // A faulted task is replaced, so a failed generation is tried again at the next request. A
        // file that cannot be read throws before anything is stored.
        if (!_made.TryGetValue(name, out var model) || model.IsFaulted)
        {
            var design = _files.ReadJson<CarDesign>(ModelPath(name));
            var style = _files.ReadJson<BodyStyle>(StylePath(design.Style));
            // The style's name is put on the model because CarTemplate later chooses the shadow by
            // it: "formula" gets a shadow of its own.
            _made[name] = model = Worker.Run(() => CarGenerator.Generate(style, design) with { Style = design.Style });
        }
        return model;
    }

    private async Task<object> DrawPreview(string identifier)
    {
        // Instance is used only after this load has been awaited.
        await VehicleConfigs.Load();
        var vehicle =
            VehicleConfigs.Instance.GetVehicleConfig(identifier)
            ?? throw new KeyNotFoundException($"There is no vehicle '{identifier}' to draw.");
        var (model, paint) = await Looks(vehicle);
        return await Worker.Run(() => CarPortrait.Draw([(model, paint, Matrix4x4.Identity)], CarPortrait.PreviewSize));
    }

    private async Task<object> DrawLineUp(string name) => await DrawLineUp(name, CarPortrait.LineUpPictureSize);

    /// <summary>
    /// The line-up is drawn first as a picture of its own, then laid over the backdrop, which has
    /// to be painted before it.
    /// </summary>
    private async Task<object> DrawLoadingScreen(string name)
    {
        var cars = await DrawLineUp(name, LoadingScreenLineUpSize);
        return await Worker.Run(() =>
            Texture.Paint(
                LoadingScreenWidth,
                LoadingScreenHeight,
                canvas =>
                {
                    GridBackdrop.Paint(canvas, LoadingScreenWidth, LoadingScreenHeight, LoadingScreenFooterTop);
                    // 1280 - 828 = 452, so the 720-wide picture ends at 1172 and leaves 108 pixels
                    // free on the right.
                    var left = LoadingScreenWidth - LoadingScreenLineUpSize * 1.15f;
                    // 720 - 662.4 = 57.6, so the picture's lowest 57.6 pixels fall below the
                    // canvas and are cut off.
                    var top = LoadingScreenHeight - LoadingScreenLineUpSize * 0.92f;
                    canvas.DrawImage(cars.Image, left, top, SKSamplingOptions.Default);
                }
            )
        );
    }

    // As many cars as the name asks for, going round the motorsport line again if it has fewer.
    private async Task<Texture> DrawLineUp(string name, int size)
    {
        await VehicleConfigs.Load();
        var line = VehicleConfigs
            .Instance.AllConfigListIncludingHiddenVehicles.Where(vehicle =>
                vehicle.Category == VehicleConfig.VehicleCategory.Motorsport
            )
            .ToArray();
        var count = CarPortrait.LineUpSize(name);
        var cars = new List<(CarModel, CarPaint, Matrix4x4)>();
        for (var place = 0; place < count; place++)
        {
            // With three cars in the line and five places, places 3 and 4 show cars 0 and 1 again.
            var (model, paint) = await Looks(line[place % line.Length]);
            cars.Add((model, paint, CarPortrait.PlaceInLineUp(place)));
        }
        return await Worker.Run(() => CarPortrait.Draw(cars, size));
    }

    /// <summary>
    /// Takes the garage address even for line-ups; the name after the prefix is the key to both the
    /// model file and the cache.
    /// </summary>
    private async Task<(CarModel, CarPaint)> Looks(VehicleConfig vehicle)
    {
        var model = await Model(NameIn(vehicle.AssetConfig.GarageModelAssetReference, GarageModels));
        return (model, _paints.Value[NameIn(vehicle.ColorAssetReference, Paints)]);
    }

    /// <summary>
    /// "CarPaints/x" under Paints gives "x". An address under another prefix throws here instead of
    /// being looked up by a wrong name.
    /// </summary>
    private static string NameIn(ContentRef reference, string prefix) =>
        reference.Address.StartsWith(prefix, StringComparison.Ordinal)
            ? reference.Address[prefix.Length..]
            : throw new InvalidOperationException($"'{reference}' is not an address under {prefix}.");
}
