namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>Takes the keys that racing can still win and the most that it can.</summary>
    public static readonly Term KeyRecharge = new("Gacha Key Recharge");

    /// <summary>Takes the keys added at each refill and the time until the next.</summary>
    public static readonly Term ExtraKeys = new("Gacha Extra Keys");
}
