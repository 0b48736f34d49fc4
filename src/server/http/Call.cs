using Microsoft.AspNetCore.Http;
using Vantor.Server.Accounts;
using Vantor.Server.Content;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Storage;

namespace Vantor.Server.Http;

/// <summary>One request inside its transaction: all that a handler works with.</summary>
internal sealed class Call(HttpRequest request, Input input, Db db, World world)
{
    private Player? _player;

    public Input Input => input;
    public Db Db => db;
    public World World => world;
    public ServerContent Content => world.Content;
    public DateTime Now { get; } = world.Now;
    public Links Links { get; } = new(request);
    public string? Authorization => request.Headers.Authorization;

    public Player Player
    {
        get => _player ?? throw new InvalidOperationException("A public route has no player");
        set => _player = value;
    }

    public Profile Profile => Player.Profile;

    /// <summary>Books prizes to the caller and returns them as the game must apply them.</summary>
    public List<AwardedItem> Award(params IEnumerable<AwardedItem> prizes) =>
        [.. new Bookkeeper(Player, Content, Now, Random.Shared).Award(prizes).Select(item => item.WithLinks(Links))];
}
