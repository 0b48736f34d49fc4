/*
 * Lets a game register or sign in, and answers with the account and its ProfileDocument. Register
 * does both steps at once and returns the token with the profile. Signing in is split: Admit does
 * the checks and the writing, and DescribeAccount builds the answer when Admit returns null. An
 * unknown player gets a new account instead, through MoveToNewAccount.
 */
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Vantor.Server.Events;
using Vantor.Server.Http;
using Vantor.Server.Social;

namespace Vantor.Server.Accounts;

/// <summary>Registering and signing in.</summary>
internal static class SignInRoutes
{
    public static void Map(Api api)
    {
        api.Post("user", Access.PublicWrite, Register);
        api.GetAfterWriting("user/me", Admit, DescribeAccount);
    }

    private static object Register(Call call)
    {
        RequireRecentGame(call);
        var (player, token) = Registration.Register(call);
        // ProfileDocument.Of reads the player from the call, so the new one must be put there
        // before the reply is built.
        call.Player = player;
        return new
        {
            UserId = player.Id,
            player.ShortId,
            Token = token,
            player.Name,
            ProfileData = ProfileDocument.Of(call),
            PopupMessagesToShow = Array.Empty<string>(),
        };
    }

    // Checks the credentials itself, because here alone an unknown player is no error.
    private static Reply? Admit(Call call)
    {
        // Comes first, so that a game that is too old is refused before an account is made or
        // changed.
        RequireRecentGame(call);
        var credentials = Credentials.Parse(call.Authorization);
        if (PlayerStore.Find(call.Db, credentials.PlayerId) is not { } known)
            return MoveToNewAccount(call);

        // The argument is evaluated first, so the credentials are checked against the known player
        // before the time online is written.
        PlayerStore.NoteOnline(call.Db, credentials.Admit(known).Id, call.Now);
        // Ended events are settled before the account is described, so that the answer can include
        // what the settling changed.
        EventSettlement.SettleEnded(call.Db, call.Content, call.Now);
        return null;
    }

    private static object DescribeAccount(Call call)
    {
        var player = call.Player;
        return new SignedIn(
            player.ShortId,
            player.Name,
            player.RegionId,
            player.GroupId,
            player.LoyaltyNumber,
            ProfileDocument.Of(call),
            Follows.FollowedBy(call.Db, player.Id),
            Follows.FollowersOf(call.Db, player.Id),
            PopupMessagesToShow: []
        );
    }

    // The game remembers an account that this database never had, or has lost.
    private static Reply MoveToNewAccount(Call call)
    {
        // Nothing of the remembered account is carried over. The reply holds only the new id and
        // token, without a profile, so the game has to sign in again with them.
        var (player, token) = Registration.Register(call);
        return Reply.WithStatus(StatusCodes.Status300MultipleChoices, new { UserId = player.Id, Token = token });
    }

    private static void RequireRecentGame(Call call)
    {
        if (call.Content.Accounts.IsTooOld(call.Input.Text("version")))
            throw Refusal.With(StatusCodes.Status426UpgradeRequired, "This version of the game is too old");
    }

    /// <summary>
    /// RegionId is written even when it is null, whatever the serializer does with other nulls, so
    /// the game can tell that no region has been chosen.
    /// </summary>
    private sealed record SignedIn(
        string ShortId,
        string Name,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] string? RegionId,
        string? GroupId,
        string? LoyaltyNumber,
        ProfileDocument ProfileData,
        List<string> Following,
        List<string> Followers,
        string[] PopupMessagesToShow
    );
}
