/*
 * Holds the list of schemes and an index by name, through which each driving panel finds its own
 * scheme.
 */
namespace Vantor.Game.Racing.Controls;

/// <summary>The racing control schemes.</summary>
public sealed class ControlSchemeConfigs : ScriptableObjectSingleton<ControlSchemeConfigs>
{
    private readonly Dictionary<string, ControlSchemeConfig> _lookup = [];

    public required IReadOnlyList<ControlSchemeConfig> ControlSchemes
    {
        get;
        // Filling the list builds the index too; two schemes with the same name make ToDictionary
        // throw.
        init => (field, _lookup) = (value, value.ToDictionary(scheme => scheme.Name));
    }

    /// <summary>The scheme used until the player chooses one.</summary>
    public required string DefaultControlSchemeName { get; init; }

    public ControlSchemeConfig? GetControlSchemeConfig(string name) => _lookup.GetValueOrDefault(name);
}
