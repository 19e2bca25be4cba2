using System.CommandLine;
using System.Globalization;

namespace FruitToss.Desktop.CommandLine;

/// <summary>
/// Options that take one value. A value that cannot be used (none, not a number, out of range)
/// is refused with one line naming the option and what it takes, never with a parser's type name.
/// </summary>
public static class OptionValue
{
    /// <summary>Reads one option's text: the value, or null with what is wrong ("'abc' is not a whole number").</summary>
    public delegate T? Reader<T>(string text, out string problem);

    /// <summary>An option with a value of a value type; null when the option is not given.</summary>
    public static Option<T?> Create<T>(string name, string helpName, string description, string takes, Reader<T?> read)
        where T : struct => Build(name, helpName, description, takes, read);

    /// <summary>An option whose value is a name (a file, a folder); null when the option is not given.</summary>
    public static Option<string?> Text(string name, string helpName, string description, string takes) =>
        Build<string?>(name, helpName, description, takes, (string text, out string problem) =>
        {
            problem = string.IsNullOrWhiteSpace(text) ? "the value is empty" : "";
            return problem.Length == 0 ? text : null;
        });

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<int?> WholeNumber(string name, string helpName, string description, string takes, int min, int max) =>
        Create<int>(name, helpName, description, takes, (string text, out string problem) => ReadWholeNumber(text, min, max, out problem));

    /// <summary>An on/off option; it takes no value, so "--dev yes" is refused as a stray argument.</summary>
    public static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>"--frames: 'abc' is not a whole number; it takes a number of frames, 1 or more".</summary>
    public static string Refusal(string name, string problem, string takes) => $"{name}: {problem}; it takes {takes}";

    public static int? ReadWholeNumber(string text, int min, int max, out string problem)
    {
        problem = "";
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n))
        {
            // Digits too many for a long are still a number, only far too large.
            problem = IsInteger(text) ? $"{text} is out of range" : $"'{text}' is not a whole number";
            return null;
        }
        if (n < min || n > max)
        {
            problem = $"{text} is out of range";
            return null;
        }
        return (int)n;
    }

    private static Option<TValue> Build<TValue>(string name, string helpName, string description, string takes, Reader<TValue> read)
    {
        return new Option<TValue>(name)
        {
            Description = description,
            HelpName = helpName,
            // Zero or one, so that a missing value ("--frames --dev") reaches the reader and gets our message.
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result =>
            {
                if (result.Tokens.Count == 0)
                {
                    result.AddError(Refusal(name, "no value given", takes));
                    return default;
                }
                var value = read(result.Tokens[0].Value, out var problem);
                if (value is null)
                {
                    result.AddError(Refusal(name, problem, takes));
                }
                return value;
            },
        };
    }

    private static bool IsInteger(string text)
    {
        var digits = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
        return digits.Length > 0 && digits.All(char.IsAsciiDigit);
    }
}
