namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term PrizesTab = new("Prizes Tab");
    public static readonly Term PrizesEmpty = new("Prizes Empty");
    public static readonly Term PrizeClaim = new("Prize Claim");
    public static readonly Term PrizeViewCode = new("Prize View Code");
    public static readonly Term PrizeView = new("Prize View");

    /// <summary>Takes the time since the prize was won.</summary>
    public static readonly Term PrizeWonAgo = new("Prize Won Ago");

    public static readonly Term PrizeClaimTitle = new("Prize Claim Title");
    public static readonly Term PrizeInfoTitle = new("Prize Info Title");
    public static readonly Term PrizeEmailPrompt = new("Prize Email Prompt");
    public static readonly Term PrizeEmailPlaceholder = new("Prize Email Placeholder");
    public static readonly Term PrizeEmailSend = new("Prize Email Send");
    public static readonly Term PrizeEmailProvided = new("Prize Email Provided");
    public static readonly Term PrizeRevealCode = new("Prize Reveal Code");
    public static readonly Term PrizeCodeMissing = new("Prize Code Missing");

    /// <summary>Takes the hours that the code lasts once it is shown.</summary>
    public static readonly Term PrizeCodeLasts = new("Prize Code Lasts");

    /// <summary>Takes the whole hours left.</summary>
    public static readonly Term PrizeCodeValidFor = new("Prize Code Valid For");

    /// <summary>Takes the local date and time.</summary>
    public static readonly Term PrizeCurrentTime = new("Prize Current Time");
}
