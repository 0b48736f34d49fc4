using Vantor.Game.Social;

namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>The help pages in the order that their list shows them; the support page follows them.</summary>
    public static readonly IReadOnlyList<HelpTopic> HelpTopics =
    [
        Topic(
            "Play",
            "FlagCheckered",
            ("Race", "FlagCheckered"),
            ("Fuel", "GasStation"),
            ("Crates", "Gift"),
            ("Room", "Sofa"),
            ("Trophies", "TrophyVariantOutline")
        ),
        Topic(
            "Controls",
            "GamepadVariant",
            ("Keyboard", "Keyboard"),
            ("Mouse", "Mouse"),
            ("Gamepad", "GamepadVariant"),
            ("Steering", "Steering")
        ),
        Topic("Toy", "CarConnected", ("Connect", "BluetoothConnect"), ("Drive", "Steering"), ("Codes", "BarcodeScan")),
        Topic(
            "Editor",
            "Hammer",
            ("Build", "Hammer"),
            ("Decorate", "Island"),
            ("Test", "FlagCheckered"),
            ("Save", "ContentSave")
        ),
        Topic("Share", "ShareVariant", ("Publish", "CloudUpload"), ("Links", "LinkVariant"), ("Find", "Magnify")),
        Topic("Friends", "AccountGroup", ("Follow", "AccountHeart"), ("Ghosts", "Ghost"), ("Together", "Earth")),
    ];

    public static readonly Term HelpSupport = new("Help Topic Support");

    // A topic's title is "Help Topic <topic>"; an entry's heading is "Help <topic> <entry>", and its body the same and " Body".
    private static HelpTopic Topic(string name, string icon, params (string Name, string Icon)[] entries) =>
        new(
            name,
            icon,
            new Term("Help Topic " + name),
            [.. entries.Select(entry => Entry(name, entry.Name, entry.Icon))]
        );

    private static HelpEntry Entry(string topic, string name, string icon) =>
        new(icon, new Term($"Help {topic} {name}"), new Term($"Help {topic} {name} Body"));
}
