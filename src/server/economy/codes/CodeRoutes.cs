/*
 * Looks a code up in the content and answers with an action that tells the game what to do, along
 * with the data for it. Scan chooses the action, and Redeem makes sure that prizes are given once
 * to each player.
 */
using System.Text.Json.Serialization;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Http;
using Vantor.Server.Tracks;

namespace Vantor.Server.Economy.Codes;

/// <summary>Answers scanned and typed toy codes.</summary>
internal static class CodeRoutes
{
    public static void Map(Api api) => api.Post("barcode/scan", Access.WriteOnce, Scan);

    private static ScanResult Scan(Call call)
    {
        var text = call.Input.Text("code").Trim();
        // The order of the cases counts. A code with prizes never gets as far as its track or
        // title, and one whose track is not found falls through to its message, or to InvalidCode
        // if it has no title.
        return Array.Find(call.Content.Codes, code => code.Code == text) switch
        {
            { Prizes: { } prizes } => Redeem(call, text, prizes),
            { Track: { } key } when TrackStore.FindSeeded(call.Db, key) is { } track => new(ScanAction.PlayTrack)
            {
                TrackData = track.ToReply(call.Links),
            },
            { Title: { } title } code => new(ScanAction.ShowMessage) { TitleText = title, BodyText = code.Body },
            _ => new(ScanAction.InvalidCode),
        };
    }

    /// <summary>
    /// The insert both checks and records the scan: a repeat is ignored and changes 0 rows. This
    /// depends on the table holding each pair of player and code only once.
    /// </summary>
    private static ScanResult Redeem(Call call, string code, AwardedItem[] prizes) =>
        call.Db.Execute($"INSERT OR IGNORE INTO scannedCodes VALUES ({call.Player.Id}, {code})") == 0
            ? new(ScanAction.AlreadyScanned)
            : new(ScanAction.AwardPrize) { Prizes = call.Award(prizes) };

    [JsonConverter(typeof(SnakeCaseConverter<ScanAction>))]
    private enum ScanAction
    {
        InvalidCode,
        AlreadyScanned,
        AwardPrize,
        PlayTrack,
        ShowMessage,
    }

    private sealed record ScanResult(ScanAction Action)
    {
        public List<AwardedItem> Prizes { get; init; } = [];
        public object? TrackData { get; init; }
        public Localised? TitleText { get; init; }
        public Localised? BodyText { get; init; }
    }
}
