/*
 * Shows one track as a pressable card that hands its TrackData back to whoever made it. The
 * constructor only stores the track and the callback; Build lays the card out and OnCreated fills
 * in the picture, the track type and the age. OnCreated writes to the label that Build creates, so
 * Build has to come first.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>One published track in a list: its picture, name, maker, likes, plays and age.</summary>
public sealed class TrackCard : Component
{
    public const float Width = 280f;
    public const float Height = 216f;
    /// <summary>
    /// Leaves 216 - 140 = 76 units of the card's height for the two text rows, the gaps and the
    /// padding.
    /// </summary>
    private const float PictureHeight = 140f;

    private readonly RemotePicture _picture = new();
    private readonly TrackTypeDisplayUI _trackType = new();
    private readonly Action<TrackData> _onPressed;
    private readonly TrackData _track;
    /// <summary>
    /// Null until Build assigns it, so AgeText can't be read before then.
    /// </summary>
    private Label _age = null!;

    public TrackCard(TrackData track, Action<TrackData> onPressed) => (_track, _onPressed) = (track, onPressed);

    public TrackData Track => _track;
    public bool HasPicture => _picture.HasPicture;
    public string AgeText => _age.PlainText;

    protected override void OnCreated()
    {
        _picture.Show(_track.LoadTrackImageTexture);
        _trackType.Setup(_track.TrackMetadata.TrackType);
        // Worked out once, so the age doesn't advance while the card stays on screen.
        _age.Text = Terms.TrackCreatedAgo.ToString(TimeUtils.GetTimeSince(_track.CreatedAt));
    }

    protected override IHasNode Build()
    {
        // May be null, in which case the maker's caption is left blank and the card still works.
        var creator = _track.Creator;
        return Kit.Card(
                () => _onPressed(_track),
                Kit.Column(
                        _picture.Node.Height(PictureHeight),
                        Kit.Row(
                                Kit.Strong(RichText.Literal(_track.Name)).Lines(1).Grow(),
                                _age = Kit.Caption().Colored(Theme.Muted)
                            )
                            .Gap(Theme.Step),
                        Kit.Row(
                                Kit.Caption(RichText.Literal(creator?.Name ?? "")).Grow(),
                                Figure(Icon.Named("Heart"), _track.Likes),
                                Figure(Icons.Flag, _track.NumPlays)
                            )
                            .Gap(Theme.Step)
                    )
                    .Gap(Theme.Step)
                    .Padding(Theme.Step),
                _trackType.Node.Align(Anchor.TopLeft, Theme.Gap, Theme.Gap)
            )
            .Size(Width, Height)
            .Named("TrackCard");
    }

    /// <summary>
    /// "N0" groups the digits and drops decimals in the player's culture: 12345 reads "12,345" in
    /// US English.
    /// </summary>
    private static Node Figure(Sprite icon, int value) =>
        Kit.Row(Kit.Picture(icon, 16f, Theme.Muted), Kit.Caption(value.ToString("N0", App.Current.Localiser.Culture)))
            .Gap(Theme.Tight);
}
