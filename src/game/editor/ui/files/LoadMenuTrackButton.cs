/*
 * Builds the card of one saved track and fills it from its save entry. Build makes the parts and
 * keeps them in fields; Setup writes to those fields, so the card has to be built before Setup is
 * called. A press on the card hands its entry to the callback given to Setup, while the earth
 * button opens the track hub instead. The card does not decide whether it is selected: its owner
 * switches the outline through SetSelectedState.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI.Files;

/// <summary>One saved track in the load dialog: its picture, name, track type and whether it is published.</summary>
public sealed class LoadMenuTrackButton : Component
{
    public const float CardWidth = 232f;
    public const float CardHeight = 190f;

    private Image _trackImage = null!;
    private Label _label = null!;
    private Panel _selectedOutline = null!;
    private Node _cloudIcon = null!;
    private Button _trackHubButton = null!;
    private TrackTypeDisplayUI _trackTypeDisplayUI = null!;
    private Action<TrackSaveEntry> _onButtonPressed = delegate { };
    private Texture? _texture;

    public TrackSaveEntry TrackSaveEntry { get; private set; } = null!;

    /// <summary>A save that cannot be read still gets its button, so that it can be renamed or deleted.</summary>
    public void Setup(TrackSaveEntry entry, Action<TrackSaveEntry> onButtonPressed)
    {
        (TrackSaveEntry, _onButtonPressed) = (entry, onButtonPressed);
        // Reads the name through TrackSaveEntry, so the assignment above has to come first.
        UpdateName();
        _texture = TrackSaveSystem.LoadTrackTexture(entry);
        _trackImage.Sprite = _texture;
        _cloudIcon.SetActive(entry.IsInTheCloud);
        // Stricter than the cloud icon: an entry in the cloud with an empty ShortID shows the icon
        // but no hub button, since there is no ID to open a page with.
        _trackHubButton.Node.SetActive(entry.IsInTheCloud && entry.ShortID != "");
        _selectedOutline.Node.SetActive(false);
        // Hidden before the save is read. If Load gives null or throws one of the exceptions
        // caught below, the display's own Setup is not reached and it stays hidden, while the name
        // and picture set above remain.
        _trackTypeDisplayUI.Node.SetActive(false);
        try
        {
            if (TrackSaveSystem.Load(entry) is { } save)
                _trackTypeDisplayUI.Setup(save.TrackType);
        }
        catch (Exception error)
            when (error is System.Text.Json.JsonException or InvalidOperationException or IOException)
        {
            Log.Warning($"{entry.Name} cannot be read: {error.Message}");
        }
    }

    public void ButtonPressed() => _onButtonPressed(TrackSaveEntry);

    public void SetSelectedState(bool selected) => _selectedOutline.Node.SetActive(selected);

    /// <summary>
    /// Takes the name from the entry again rather than as an argument, so after a rename the entry
    /// itself must already carry the new name.
    /// </summary>
    public void UpdateName() => _label.Text = TrackSaveEntry.Name;

    /// <summary>The published track's page in the track hub: its ratings, records and favourites.</summary>
    public void ViewOnTrackHub()
    {
        if (TrackSaveEntry.ShortID != "")
            Social.TrackCreatorTrackInfoUI.Instance?.Show(TrackSaveEntry.ShortID);
    }

    /// <summary>
    /// The outline lies over the whole card and the column fills it, so neither may take input, or
    /// a press would not reach the card beneath. The hub button stays touchable and has its own
    /// action.
    /// </summary>
    protected override IHasNode? Build() =>
        Kit.Card(
                ButtonPressed,
                Kit.Column(
                        (
                            _trackImage = new Image
                            {
                                Fit = ImageFit.Cover,
                                Radius = Theme.Corner,
                                Color = Color.White,
                            }
                        ).Grow(),
                        Kit.Row(
                            (_label = Kit.Strong().Lines(1)).Grow(),
                            _trackTypeDisplayUI = new TrackTypeDisplayUI(),
                            _cloudIcon = Kit.Picture(Icon.Named("Cloud"), Theme.IconSize, Theme.Accent).Node
                        )
                    )
                    .Gap(Theme.Step)
                    .Padding(Theme.Step)
                    .Untouchable(),
                _trackHubButton = Kit.IconButton(Icon.Named("Earth"), ViewOnTrackHub)
                    .Named("Track hub")
                    .Align(Anchor.TopRight, -Theme.Step, Theme.Step),
                _selectedOutline = new Panel(Color.Clear, Theme.Corner)
                {
                    Outline = Theme.Accent,
                    OutlineWidth = 3f,
                    BlocksInput = false,
                }
            )
            .Size(CardWidth, CardHeight)
            .Named("Track");
}
