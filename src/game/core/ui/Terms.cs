/*
 * Gives each text key one named Term, so that code refers to a field and not to a repeated string.
 * The string is what the text is looked up by, not what the player reads, so changing one means
 * changing the language data with it.
 */
namespace Vantor.Game.Core;

/// <summary>Every text that code names. Each feature adds its own in a file beside it; a test finds them all in English.</summary>
public static partial class Terms
{
    public static readonly Term Ok = new("Messagebox Ok");
    public static readonly Term Cancel = new("Cancel");
    public static readonly Term Continue = new("Continue");
    public static readonly Term NotNow = new("Not Now");
    public static readonly Term Loading = new("Loading");
    public static readonly Term Downloading = new("Downloading");
    public static readonly Term TestingDevice = new("Startup Testing Device");
    public static readonly Term SigningIn = new("Startup Signing In");
    public static readonly Term LoadingTipHeading = new("Loading Tip Heading");
    public static readonly Term NetworkIssues = new("Network Issues");
    public static readonly Term NetworkIssuesDetail = new("Network Issues Detail");
    public static readonly Term SendLog = new("Send Log");
    public static readonly Term AltrexEdition = new("Loading Altrex Edition");

    /// <summary>
    /// The second argument of Range is a count: the keys run from "Loading Tip 1" to "Loading Tip
    /// 10".
    /// </summary>
    public static readonly IReadOnlyList<Term> LoadingTips =
    [
        .. Enumerable.Range(1, 10).Select(tip => new Term($"Loading Tip {tip}")),
    ];
}
