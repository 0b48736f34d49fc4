namespace Vantor.Game.Services;

public sealed partial class Profile
{
    private const string FallbackSlot = "1";

    /// <summary>A one-off prompt or lesson that the player has been through, on any device.</summary>
    public bool HasSeenTutorialStep(string step) => _profileData?.Tutorial.GetValueOrDefault(step) ?? false;

    /// <summary>The event that the race tab shows: the player's chosen slot's, else the first slot's, else any.</summary>
    public Events.EventData? GetSelectedEvent(IReadOnlyList<Events.EventData> events) =>
        Playable(events, SelectedEventSlotName) ?? Playable(events, FallbackSlot) ?? Playable(events, null);

    private static Events.EventData? Playable(IReadOnlyList<Events.EventData> events, string? slot) =>
        slot is null && events.Count == 0
            ? null
            : Events.GetPlayableEventInSlot(events, slot, false, false, false, false);
}
