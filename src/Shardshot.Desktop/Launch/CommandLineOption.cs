using System.CommandLine;

namespace Shardshot.Desktop.Launch;

/// <summary>
/// One option of the command line: the parser's symbol (name, value name and help line) and how a given
/// option changes <see cref="LaunchOptions"/>. A value's reader throws <see cref="CommandLineException"/>
/// with the one line to show when it cannot use the value.
/// </summary>
sealed class CommandLineOption
{
    readonly Func<ParseResult, LaunchOptions, LaunchOptions> apply;

    CommandLineOption(Option symbol, Func<ParseResult, LaunchOptions, LaunchOptions> apply)
    {
        Symbol = symbol;
        this.apply = apply;
    }

    public Option Symbol { get; }

    public string Name => Symbol.Name;

    /// <summary>Shown after the name in the help, for example <c>WxH</c>; null for an option that takes no value.</summary>
    public string? ValueName => Symbol.Arity.MaximumNumberOfValues == 0 ? null : Symbol.HelpName;

    public static CommandLineOption Flag(string name, string help, Func<LaunchOptions, LaunchOptions> apply) =>
        new(new Option<bool>(name) { Description = help, Arity = ArgumentArity.Zero }, (_, o) => apply(o));

    public static CommandLineOption Value<T>(
        string name, string valueName, string help, Func<string, T> read, Func<LaunchOptions, T, LaunchOptions> apply)
    {
        var symbol = new Option<T>(name) { Description = help, HelpName = valueName, Arity = ArgumentArity.ExactlyOne };
        symbol.CustomParser = result =>
        {
            try
            {
                return read(result.Tokens[0].Value);
            }
            catch (CommandLineException e)
            {
                result.AddError(e.Message);
                return default!;
            }
        };
        return new(symbol, (parsed, o) => apply(o, parsed.GetValue(symbol)!));
    }

    /// <summary>An option whose value may be left out (<c>--history</c> or <c>--history 50</c>): then it is <paramref name="absent"/>.</summary>
    public static CommandLineOption OptionalValue<T>(
        string name, string valueName, string help, Func<string, T> read, T absent, Func<LaunchOptions, T, LaunchOptions> apply)
    {
        var symbol = new Option<T>(name) { Description = help, HelpName = $"[{valueName}]", Arity = ArgumentArity.ZeroOrOne };
        symbol.CustomParser = result =>
        {
            if (result.Tokens.Count == 0)
                return absent;
            try
            {
                return read(result.Tokens[0].Value);
            }
            catch (CommandLineException e)
            {
                result.AddError(e.Message);
                return default!;
            }
        };
        return new(symbol, (parsed, o) => apply(o, parsed.GetValue(symbol)!));
    }

    /// <summary>The options with this option's effect added, when it was given.</summary>
    public LaunchOptions ApplyTo(ParseResult parsed, LaunchOptions options) =>
        parsed.GetResult(Symbol) is { Implicit: false } ? apply(parsed, options) : options;
}
