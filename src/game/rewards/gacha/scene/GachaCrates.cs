using Vantor.Art.Crates;

namespace Vantor.Game.Rewards;

/// <summary>The crates built into the game, by their resource names; a loyalty club's is found under its folder.</summary>
public static class GachaCrates
{
    public const string Normal = "Crates/Normal";

    private static readonly Dictionary<string, Func<Node>> Templates = new()
    {
        [Normal] = () => GachaCrate.Build(GachaEnvironmentController.CrateType.Normal, CrateDesign.Normal, "Crate"),
        ["RacingClub/Sample/Crate"] = Club,
    };

    /// <summary>
    /// The template of that name. A club whose folder holds no crate of its own gets the house club crate, so that a
    /// new club in the backend's settings never stops a crate from opening.
    /// </summary>
    public static Func<Node> Named(string name)
    {
        if (Templates.TryGetValue(name, out var template))
            return template;
        Log.Warning($"There is no built-in crate called '{name}'; the club crate stands in.");
        return Club;
    }

    private static Node Club() =>
        GachaCrate.Build(GachaEnvironmentController.CrateType.Club, CrateDesign.Club, "Club crate");
}
