/*
 * Loads an event's pictures and applies its colours to graphics handed in by the caller. Setup is
 * the way in: it skips an event whose id is already shown, otherwise starts both picture loads and
 * then paints. The pictures arrive later through promises, and each callback compares its own
 * reference with the one held in the field, so that only the latest request touches the view. The
 * colours that the spinner and background had before the first paint are kept, so that
 * ResetColours can restore them.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// Dresses a view in an event's own look, as the backend sends it: a picture behind it that fades in, a picture at
/// its side in place of the track's, and its colours on the background and the parts that take them.
/// </summary>
public class EventDataUILoader : Component
{
    /// <summary>
    /// Sent in place of an address, in any letter case, it asks for no picture. An empty address
    /// differs for the side picture, which then falls back to the track's.
    /// </summary>
    private const string NoPicture = "none";
    private const float BackgroundFadeSeconds = 0.5f;

    private readonly Image _background;
    private readonly Graphic _backgroundColor;
    private readonly Image _trackImage;
    private readonly Spinner _trackImageSpinner;
    private readonly Node? _infoOverTrack;
    private readonly Node? _trackImageMask;
    private readonly IReadOnlyList<ColourableEventInfoItem> _colourableItems;
    private Events.EventCustomisationColours? _defaultColours;
    /// <summary>
    /// Null until the first paint, which is how ResetColours knows that the spinner and background
    /// have nothing to restore.
    /// </summary>
    private (Color Spinner, Color Background)? _built;
    /// <summary>
    /// Owned here: disposed when another event replaces it and when the component is destroyed.
    /// </summary>
    private RemoteImageAssetRef? _backgroundImageReference;
    private RemoteImageAssetRef? _leftImageReference;

    public EventDataUILoader(
        Image background,
        Graphic backgroundColor,
        Image trackImage,
        Spinner trackImageSpinner,
        IReadOnlyList<ColourableEventInfoItem> colourableItems,
        Node? infoOverTrack = null,
        Node? trackImageMask = null
    )
    {
        (_background, _backgroundColor, _trackImage, _trackImageSpinner) = (
            background,
            backgroundColor,
            trackImage,
            trackImageSpinner
        );
        (_colourableItems, _infoOverTrack, _trackImageMask) = (colourableItems, infoOverTrack, trackImageMask);
    }

    /// <summary>The event shown; null at first.</summary>
    public Events.EventData? EventData { get; private set; }

    /// <summary>The colours of an event that brings none: red on white.</summary>
    public Events.EventCustomisationColours DefaultColours => _defaultColours ??= BuildDefaultColours();

    public bool ShowsBackground => _background.Sprite is not null;

    public virtual void Setup(Events.EventData eventData)
    {
        _ = DefaultColours;
        // Keyed on the id alone, so a repeated call for the same event neither reloads the
        // pictures nor repeats the fade.
        if (EventData?.Id == eventData.Id)
            return;
        EventData = eventData;
        LoadLeftImage(eventData);
        LoadBackground(eventData);
        SetColours(HasColours(eventData.Customisation.Colours) ? eventData.Customisation.Colours : DefaultColours);
    }

    public virtual void SetColours(Events.EventCustomisationColours colours)
    {
        // Recorded only once, before anything is painted; a later reading would take the previous
        // event's colours for the built ones.
        _built ??= (_trackImageSpinner.Color, _backgroundColor.Color);
        _trackImageSpinner.Color = colours.GetColourOfType(Events.EventCustomisationColours.ColorName.MainText);
        _backgroundColor.Color = colours.GetColourOfType(Events.EventCustomisationColours.ColorName.Background);
        foreach (var item in _colourableItems)
            item.SetColours(colours);
    }

    /// <summary>Gives the view back the colours it was built with.</summary>
    public void ResetColours()
    {
        if (_built is { } built)
            (_trackImageSpinner.Color, _backgroundColor.Color) = built;
        foreach (var item in _colourableItems)
            item.ResetColours();
    }

    /// <summary>The picture at the side: the event's own, none at all, or else the track's.</summary>
    public virtual void LoadLeftImage(Events.EventData eventData)
    {
        _leftImageReference?.Dispose();
        // Clearing the field also disowns a load still under way, since its callback no longer
        // finds its own reference here.
        _leftImageReference = null;
        _trackImage.Node.SetActive(false);
        _infoOverTrack?.SetActive(false);

        var address = eventData.Customisation.Images.LeftImageURL;
        if (!string.IsNullOrEmpty(address) && address.Equals(NoPicture, StringComparison.OrdinalIgnoreCase))
        {
            _trackImageMask?.SetActive(false);
            return;
        }
        // The event's own address wins. Without one the track's picture is used if its address is
        // not empty, and a missing track gives null.
        var picture =
            !string.IsNullOrEmpty(address) ? new RemoteImageAssetRef(address)
            : eventData.RaceSetupData.TrackData is { Urls.ImageURL.Length: > 0 } track ? track.LoadTrackImageTexture()
            : null;
        if (picture is null)
        {
            _trackImageSpinner.StopSpinning();
            return;
        }

        _leftImageReference = picture;
        _trackImageSpinner.StartSpinning();
        picture.Promise.Then(texture =>
        {
            // If B replaces A while A is loading, A's answer finds B in the field and must leave
            // B's spinner and picture alone.
            if (picture != _leftImageReference)
                return;
            _trackImageSpinner.StopSpinning();
            _trackImageMask?.SetActive(true);
            _trackImage.Sprite = texture;
            _trackImage.Node.SetActive(true);
            _infoOverTrack?.SetActive(true);
        });
    }

    /// <summary>Whether the backend sent any colour for the event.</summary>
    public static bool HasColours(Events.EventCustomisationColours colours) =>
        colours.Background.Length > 0
        || colours.EventInfoText.Length > 0
        || colours.RaceButton.Length > 0
        || colours.RaceButtonText.Length > 0
        || colours.MainText.Length > 0
        || colours.SecondaryText.Length > 0;

    protected override void OnCreated() => _ = DefaultColours;

    protected override void OnDestroyed()
    {
        _backgroundImageReference?.Dispose();
        _leftImageReference?.Dispose();
    }

    private void LoadBackground(Events.EventData eventData)
    {
        _background.Sprite = null;
        _backgroundImageReference?.Dispose();
        _backgroundImageReference = null;
        var address = eventData.Customisation.Images.BackgroundImageURL;
        if (string.IsNullOrEmpty(address) || address.Equals(NoPicture, StringComparison.OrdinalIgnoreCase))
            return;

        var picture = _backgroundImageReference = new RemoteImageAssetRef(address);
        picture.Promise.Then(texture =>
        {
            if (picture != _backgroundImageReference)
                return;
            _background.Sprite = texture;
            // The picture starts out invisible, and the tween then uses its progress as the alpha.
            _background.Color = Color.White.WithAlpha(0f);
            this.Tween(BackgroundFadeSeconds, amount => _background.Color = Color.White.WithAlpha(amount));
        });
    }

    /// <summary>
    /// Colours are written as six hex digits, red first: Rgb(221, 30, 34) gives DD1E22 and Rgb(88,
    /// 88, 87) gives 585857.
    /// </summary>
    private static Events.EventCustomisationColours BuildDefaultColours()
    {
        var red = Rgb(221, 30, 34);
        return new Events.EventCustomisationColours
        {
            MainText = red,
            Background = "FFFFFF",
            EventInfoText = "FFFFFF",
            RaceButton = red,
            RaceButtonText = "FFFFFF",
            SecondaryText = Rgb(88, 88, 87),
        };

        // X2 pads each part to two digits; without it a part below 16 would shorten the string.
        static string Rgb(int r, int g, int b) =>
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{r:X2}{g:X2}{b:X2}");
    }
}
