using System.ComponentModel;
using System.Net;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text.RegularExpressions;
using Vantor.Engine.Devices;
using Vantor.Engine.Storage;
using Component = Vantor.Engine.Scenes.Component;

namespace Vantor.Engine.Console;

/// <summary>The developer's commands. A command is any delegate; its parameters are parsed from the typed words.</summary>
public sealed partial class DevConsole
{
    private readonly SortedDictionary<string, Command> _commands = new(StringComparer.OrdinalIgnoreCase);

    public DevConsole()
    {
        Register("help", () => string.Join('\n', LiveCommands().Select(Usage)));
        Register("info", () => string.Join('\n', Info().Select(line => $"{line.Label}: {line.Value}")));
    }

    public string GameVersion { get; set; } = "";

    /// <summary>Asked afresh each time for the labelled values that describe this run.</summary>
    public List<Func<IEnumerable<(string Label, string Value)>>> InfoProviders { get; } = [];

    /// <summary>Each may add files to the console's mail of its log, and answers false to stop the mail.</summary>
    public List<Func<List<MailAttachment>, bool>> BeforeMailingLog { get; } = [];

    /// <summary>Opens a mail of the console's history, with what the hooks add, to be sent by the player.</summary>
    public void MailLog(string address, string folder, IEnumerable<LogEntry> history)
    {
        var page = Path.Combine(folder, "console_log.html");
        AtomicFile.Write(page, ExportHtml(history));
        var attachments = new List<MailAttachment> { new(page, "text/html") };
        foreach (var hook in BeforeMailingLog)
        {
            if (!hook(attachments))
                return;
        }
        App.Current.Host.Mail.Compose(new MailDraft(address, "Vantor Racing console log", "", attachments));
    }

    /// <summary>Adds or replaces a command. One with an owner goes when its owner is destroyed.</summary>
    public void Register(string name, Delegate action, Component? owner = null) =>
        _commands[name] = new Command(name, action, owner);

    /// <summary>Lets go of the commands whose owners have been destroyed, and so of the owners.</summary>
    internal void ForgetTheDestroyed()
    {
        foreach (var gone in _commands.Values.Where(command => !command.IsLive).ToList())
            _commands.Remove(gone.Name);
    }

    /// <summary>Adds a command that prints a value, after setting it when it is given one.</summary>
    public void RegisterValue<T>(string name, Func<T> get, Action<T> set, Component? owner = null)
    {
        Register(name, Access, owner);

        T Access(string? value = null)
        {
            if (value is not null)
                set((T)Parse(value, typeof(T))!);
            return get();
        }
    }

    /// <summary>Runs a line and gives what the command returned, as text.</summary>
    /// <exception cref="ArgumentException">There is no such command, or the words do not fit it.</exception>
    public string Execute(string line)
    {
        var words = Words().Matches(line).Select(word => word.Value.Trim('"')).ToArray();
        if (words.Length == 0)
            return "";
        if (!_commands.TryGetValue(words[0], out var command) || !command.IsLive)
            throw new ArgumentException($"Unknown command '{words[0]}'. Try 'help'.");

        try
        {
            return command.Action.DynamicInvoke(Arguments(command, words[1..]))?.ToString() ?? "";
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } error)
        {
            ExceptionDispatchInfo.Throw(error);
            throw;
        }
    }

    /// <summary>The run's description and its log history, as a page to attach to a report.</summary>
    public string ExportHtml(IEnumerable<LogEntry> history)
    {
        var info = Info().Select(line => $"<p><b>{Html(line.Label)}:</b> {Html(line.Value)}</p>");
        var lines = history.Select(entry => $"<pre class=\"{entry.Level}\">{Html(entry.Text)}</pre>");
        return $$"""
            <!DOCTYPE html>
            <meta charset="utf-8">
            <title>Console log</title>
            <style>pre { margin: 2px 0 } .Warning { color: #a60 } .Error { color: #c00 }</style>
            {{string.Join('\n', info.Concat(lines))}}
            """;

        static string Html(string text) => WebUtility.HtmlEncode(text);
    }

    private IEnumerable<(string Label, string Value)> Info() =>
        InfoProviders.SelectMany(provider => provider()).Prepend(("Version", GameVersion));

    private IEnumerable<Command> LiveCommands() => _commands.Values.Where(command => command.IsLive);

    private static object?[] Arguments(Command command, string[] words)
    {
        var parameters = command.Parameters;
        if (words.Length > parameters.Length || words.Length < parameters.Count(parameter => !parameter.IsOptional))
            throw new ArgumentException($"Usage: {Usage(command)}");

        return [.. parameters.Select((p, i) => i < words.Length ? Parse(words[i], p.ParameterType) : p.DefaultValue)];
    }

    private static object? Parse(string word, Type type)
    {
        var converter = TypeDescriptor.GetConverter(type);
        return converter.IsValid(word)
            ? converter.ConvertFromInvariantString(word)
            : throw new ArgumentException($"'{word}' is not a valid {type.Name}.");
    }

    private static string Usage(Command command) =>
        string.Join(' ', command.Parameters.Select(p => p.IsOptional ? $"[{p.Name}]" : p.Name).Prepend(command.Name));

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Words();

    private sealed record Command(string Name, Delegate Action, Component? Owner)
    {
        public bool IsLive => Owner is not { IsDestroyed: true };

        public ParameterInfo[] Parameters => Action.Method.GetParameters();
    }
}
