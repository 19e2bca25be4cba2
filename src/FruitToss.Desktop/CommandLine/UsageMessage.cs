using System.CommandLine;
using System.CommandLine.Parsing;

namespace FruitToss.Desktop.CommandLine;

/// <summary>The one line that says why a command line cannot be used, or null when it can.</summary>
public static class UsageMessage
{
    public static string? Of(ParseResult result)
    {
        // --help and --version answer whatever else is on the line.
        if (result.Action is { ClearsParseErrors: true } || result.Errors.Count == 0)
        {
            return null;
        }
        if (result.UnmatchedTokens.Count > 0)
        {
            var token = result.UnmatchedTokens[0];
            return token.StartsWith('-') ? $"{token}: there is no such option" : $"'{token}': unexpected argument; the program takes options only";
        }
        // Our own checks already name the option; anything else is the parser's own sentence.
        return result.Errors[0].Message;
    }
}
