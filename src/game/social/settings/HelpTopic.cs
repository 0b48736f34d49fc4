namespace Vantor.Game.Social;

/// <summary>One page of the settings' help: a topic in the list beside the page, and the few short entries it holds.</summary>
/// <param name="Name">Names the topic's button and page, for scripts and tests.</param>
/// <param name="Icon">The name of its icon in the game's one icon set.</param>
public sealed record HelpTopic(string Name, string Icon, Term Title, IReadOnlyList<HelpEntry> Entries);

/// <summary>A heading and a paragraph or two under it, beside an icon.</summary>
public sealed record HelpEntry(string Icon, Term Heading, Term Body);
