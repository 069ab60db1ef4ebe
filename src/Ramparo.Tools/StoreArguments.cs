/*
 * Turns the words after the store verb into one checked record, or into a sentence saying what is
 * wrong with them. TryParse reads the action first, because it decides which options are legal,
 * then walks the remaining words once, and last checks the combination of key and value.
 * StoreCommand relies on these checks and does not repeat them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Ramparo.Tools;

/// <summary>The parsed arguments of the <c>store</c> verb.</summary>
internal sealed record StoreArguments(StoreAction Action, string Key, string? DataDirectory, int? IntValue, string? StringValue, bool Hold)
{
    public static bool TryParse(string[] args, [NotNullWhen(true)] out StoreArguments? arguments, [NotNullWhen(false)] out string? problem)
    {
        arguments = null;
        if (args.Length == 0 || ParseAction(args[0]) is not StoreAction action)
        {
            problem = args.Length == 0 ? "missing action" : $"unknown action '{args[0]}'";
            return false;
        }

        string? key = null, data = null, text = null;
        int? number = null;
        var hold = false;
        for (int i = 1; i < args.Length; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                // Has to come before the option cases: it guarantees a following word, so their
                // args[++i] stays inside the array. That word is taken as it stands, so "--string
                // --hold" stores the text "--hold".
                case "--data" or "--int" or "--string" when i + 1 >= args.Length:
                    problem = $"{arg} needs a value";
                    return false;
                case "--data":
                    data = args[++i];
                    break;
                case "--int" when action == StoreAction.Set:
                    // Only digits with an optional leading sign pass: "-5" is accepted, while
                    // "1,000", " 5" and 2147483648 are refused.
                    if (!int.TryParse(args[++i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
                    {
                        problem = $"--int needs an integer, not '{args[i]}'";
                        return false;
                    }
                    number = parsed;
                    break;
                case "--string" when action == StoreAction.Set:
                    text = args[++i];
                    break;
                case "--hold" when action == StoreAction.Set:
                    hold = true;
                    break;
                // Also catches --int, --string and --hold when the action is not set, since their
                // guarded cases did not match.
                case not null when arg.StartsWith("--", StringComparison.Ordinal):
                    problem = $"unknown option '{arg}' for {args[0]}";
                    return false;
                default:
                    if (key is not null)
                    {
                        problem = $"more than one key ('{key}', '{arg}')";
                        return false;
                    }
                    key = arg;
                    break;
            }
        }

        // For set, the two null tests are equal when both values are missing or both are given,
        // and either is refused; "--int 5" alone gives false == true and passes.
        problem = action == StoreAction.List ? (key is null ? null : $"list takes no key ('{key}')")
            : key is null ? "missing KEY"
            : action == StoreAction.Set && (number is null) == (text is null) ? "set needs exactly one of --int N or --string S"
            : null;
        if (problem is not null)
            return false;
        // Only list gets here without a key, and its branch in StoreCommand does not read one.
        arguments = new StoreArguments(action, key ?? string.Empty, data, number, text, hold);
        return true;
    }

    private static StoreAction? ParseAction(string name) => name switch
    {
        "list" => StoreAction.List,
        "get" => StoreAction.Get,
        "set" => StoreAction.Set,
        "delete" => StoreAction.Delete,
        _ => null,
    };
}
