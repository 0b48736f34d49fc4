namespace Vantor.Game.Core.UI;

/// <summary>The message boxes, by the names that callers use.</summary>
public sealed class MessageBoxConfigs : ScriptableObjectSingleton<MessageBoxConfigs>
{
    private readonly Dictionary<string, MessageBoxConfig> _messageBoxLookup = [];

    /// <summary>A later entry replaces an earlier one of the same name.</summary>
    public required IReadOnlyList<MessageBoxConfig> MessageBoxes
    {
        get;
        init
        {
            field = value;
            foreach (var box in value)
                _messageBoxLookup[box.Name] = box;
        }
    }

    /// <exception cref="KeyNotFoundException">No entry has that name.</exception>
    public MessageBoxConfig GetConfig(string name) => _messageBoxLookup[name];

    /// <summary>Its title and body are the terms "&lt;name&gt; Title" and "&lt;name&gt; Body".</summary>
    public sealed class MessageBoxConfig
    {
        public required string Name { get; init; }
        public Term PrimaryButton { get; init; } = Terms.Ok;
        public Term SecondaryButton { get; init; }
        public Term TertiaryButton { get; init; }

        public Term Title => new($"{Name} Title");
        public Term Body => new($"{Name} Body");
        public bool HasSecondaryButton => !SecondaryButton.IsEmpty;
        public bool HasTertiaryButton => !TertiaryButton.IsEmpty;

        public string TitleText => Title.ToString();
        public string PrimaryButtonText => PrimaryButton.ToString();
        public string SecondaryButtonText => SecondaryButton.ToString();
        public string TertiaryButtonText => TertiaryButton.ToString();

        public string GetTitleText(params object?[] args) => Title.ToString(args);

        public string GetBodyText(params object?[] args) => Body.ToString(args);
    }
}
