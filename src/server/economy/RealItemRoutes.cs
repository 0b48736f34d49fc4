/*
 * Lets a player claim a physical prize, mark it as seen and fetch the picture of its code. Claim
 * and MarkSeen find the prize in the caller's profile through Named. A successful claim also
 * writes a prizeClaims row, and Code draws a picture only where it finds such a row.
 */
using System.Net.Mime;
using Vantor.Server.Http;
using Vantor.Server.Pictures;

namespace Vantor.Server.Economy;

/// <summary>Claiming physical prizes, and the code that a claimed one shows.</summary>
internal static class RealItemRoutes
{
    private const int MaxEmailLength = 254;

    public static void Map(Api api)
    {
        api.Post("user/claim-real-item", Access.Write, Claim);
        api.Post("user/mark-real-item-as-seen", Access.Write, MarkSeen);
        api.Get("prize-codes/{player}/{item}.png", Access.Public, Code);
    }

    private static object Claim(Call call)
    {
        // TryClaim both tests and marks the prize, so a repeated or expired claim returns false
        // and adds no second row.
        if (Named(call) is { } prize && prize.TryClaim(call.Now))
            call.Db.Execute(
                $"INSERT INTO prizeClaims VALUES ({prize.Id}, {call.Player.Id}, substr({call.Input.Text("email")}, 1, {MaxEmailLength}))"
            );
        return Reply.Done;
    }

    private static object MarkSeen(Call call)
    {
        if (Named(call) is { } prize)
            prize.Seen = true;
        return Reply.Done;
    }

    // The item's id is the credential: only its owner has ever been told it.
    private static object Code(Call call)
    {
        // Item and player must match the same row, so an unclaimed prize is answered as not found.
        var itemId =
            call.Db.One<string>(
                $"SELECT itemId FROM prizeClaims WHERE itemId = {call.Input.Text("item")} AND playerId = {call.Input.Text("player")}"
            ) ?? throw Refusal.NotFound("claimed prize");
        return new Reply(CodePicture.Draw($"VANTOR-SAMPLE-{itemId}"), MediaTypeNames.Image.Png);
    }

    /// <summary>
    /// Gives null for an id the player does not hold, which the callers pass over while still
    /// replying Done.
    /// </summary>
    private static RealItem? Named(Call call) =>
        call.Profile.RealItems.Find(prize => prize.Id == call.Input.Text("item_id"));
}
