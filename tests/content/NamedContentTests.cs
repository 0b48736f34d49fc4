/*
 * Gathers names from static fields and from configuration by reflection, and checks that the
 * running game has something behind each. NamesIn reads the constants of one class, while Named
 * walks Terms and the configuration singletons through their collections and properties for values
 * of one type. ConfigurationAssets loads those singletons through the player as the walk reaches
 * them, so the walk needs the player alive. xUnit makes a new instance of the class, and so a new
 * player, for each test.
 */
using System.Collections;
using System.Reflection;
using Vantor.Engine.Audio;
using Vantor.Engine.Content;
using Vantor.Engine.Localisation;
using Vantor.Game;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Content;

/// <summary>Everything that code or configuration names must be there.</summary>
public sealed class NamedContentTests : IDisposable
{
    /// <summary>
    /// FlattenHierarchy adds the public statics of base types, which reflection otherwise leaves
    /// out. Constants count as static fields and are found as well.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// An empty term is passed over, as it has no key to look up.
    /// </summary>
    [Fact]
    public void Every_term_has_an_English_text() =>
        Assert.Empty(
            Named<Term>().Where(term => !term.IsEmpty && !_player.App.Localiser.Has(term)).Select(term => term.Key)
        );

    [Fact]
    public void Every_address_leads_to_content() =>
        Assert.Empty(
            Named<ContentRef>()
                .Where(reference => reference.IsValid && !_player.App.Content.Exists(reference))
                .Select(reference => reference.Address)
        );

    [Fact]
    public void Every_message_box_and_tooltip_is_configured_and_none_is_configured_in_vain()
    {
        // Sorted lists are compared, not sets, so a constant without a box, a box without a
        // constant and a box configured twice all fail.
        Assert.Equal(
            NamesIn(typeof(MessageBoxes)),
            MessageBoxConfigs.Instance.MessageBoxes.Select(box => box.Name).Order()
        );
        // These two tooltips are named by the track types' configuration and not by a constant in
        // Tooltips, so they are added to the expected names.
        var trackTypes = new[] { TrackType.Arcade, TrackType.Motorsport }.Select(type =>
            TrackTypesConfig.Instance.GetConfig(type).TooltipName
        );
        Assert.Equal(
            NamesIn(typeof(Tooltips)).Concat(trackTypes).Order(),
            ToolTipConfig.Instance.Tooltips.Select(tooltip => tooltip.TooltipName).Order()
        );
    }

    [Fact]
    public void Every_sound_is_in_the_bank() =>
        Assert.All(NamesIn(typeof(Sounds)), path => Assert.True(Mixer.Current.Has(path)));

    [Fact]
    public void No_term_is_given_twice_in_one_language()
    {
        var files = _player.App.Content.Files;
        // Grouping by folder and key keeps languages apart: a key in two files of one folder is
        // reported with both paths, while the same key in another language's folder is a group of
        // its own. The language list is skipped because it is an array, not a map of terms.
        var twice =
            from file in files.List("languages")
            where file != "languages/languages.json"
            from key in files.ReadJson<Dictionary<string, TermText>>(file).Keys
            group file by (Path.GetDirectoryName(file), key) into sources
            where sources.Count() > 1
            select $"{sources.Key.key}: {string.Join(", ", sources)}";

        Assert.Empty(twice);
    }

    private static IEnumerable<string> NamesIn(Type constants) => ValuesIn(constants).OfType<string>().Order();

    private static IEnumerable<object?> ValuesIn(Type statics) =>
        statics.GetFields(Statics).Select(field => field.GetValue(null));

    /// <summary>All of a kind that <see cref="Terms"/> and the configuration assets hold, however deep.</summary>
    private IEnumerable<T> Named<T>()
    {
        // Compares by reference, so that an object reached by two ways is searched once and a
        // cycle ends. The result is lazy and shares this set, so it can be enumerated only once: a
        // second pass would find its containers already seen.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        return ValuesIn(typeof(Terms)).Concat(ConfigurationAssets()).SelectMany(Within).Distinct();

        // The order of the cases matters. T comes first, or a T that is a struct would be dropped
        // with the other value types; string comes before IEnumerable, or its characters would be
        // walked; and a dictionary comes before IEnumerable, or its entries would arrive as
        // key-value structs and be dropped.
        IEnumerable<T> Within(object? value) =>
            value switch
            {
                T found => [found],
                null or string or ValueType => [],
                _ when !seen.Add(value) => [],
                IDictionary map => map.Values.Cast<object>().SelectMany(Within),
                IEnumerable items => items.Cast<object>().SelectMany(Within),
                _ => Members(value).SelectMany(Within),
            };

        // Properties that can be set are the data; of those that cannot, only a T itself is safe to work out.
        static IEnumerable<object?> Members(object value) =>
            from property in value.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public)
            where value.GetType().Assembly == typeof(VantorGame).Assembly
            where property.GetIndexParameters() is [] && (property.CanWrite || property.PropertyType == typeof(T))
            select property.GetValue(value);
    }

    private IEnumerable<object?> ConfigurationAssets()
    {
        Type[] bases = [typeof(ScriptableObjectSingleton<>), typeof(BundledScriptableObjectSingleton<>)];
        foreach (var type in typeof(VantorGame).Assembly.GetTypes())
        {
            // Only a type that derives directly from one of the two singleton bases is taken; the
            // base is compared by its open generic definition, since each type closes it with its
            // own argument.
            if (
                type.BaseType is not { IsGenericType: true } parent
                || !bases.Contains(parent.GetGenericTypeDefinition())
            )
                continue;

            // A base without a static Load that returns a task goes straight on to Instance. Where
            // there is one, it must finish before Instance is read.
            if (parent.GetMethod("Load", Statics)?.Invoke(null, null) is Task loading)
                _player.Await(loading);
            yield return parent.GetProperty("Instance", Statics)!.GetValue(null);
        }
    }
}
