using Vantor.Game.Core;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>The pictures of the events' icons, and the words for how an event is raced.</summary>
public sealed class EventConfig : ScriptableObjectSingleton<EventConfig>
{
    public required string StopwatchIcon { get; init; }
    public required string CpuIcon { get; init; }
    public required string StarIcon { get; init; }
    public required Term TimeTrialString { get; init; }
    public required Term RaceString { get; init; }

    public Sprite GetEventIcon(Events.EventIcon icon) =>
        Icon.Named(
            icon switch
            {
                Events.EventIcon.Star => StarIcon,
                Events.EventIcon.CPU => CpuIcon,
                _ => StopwatchIcon,
            }
        );

    /// <summary>The track's type and the kind of race, such as "Arcade race".</summary>
    public string GetRaceTypeSetupString(IRaceSetupConfig raceSetupConfig)
    {
        var setup = raceSetupConfig.RaceSetupData;
        var trackType = setup.TrackData?.TrackMetadata.TrackType ?? TrackType.Arcade;
        var kind = setup.EventType == EventType.Race ? RaceString : TimeTrialString;
        return $"{TrackTypesConfig.Instance.GetConfig(trackType).NameString} {kind}";
    }
}
