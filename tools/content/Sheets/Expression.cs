/*
 * Evaluates the small expressions that sheets hold, by recursive descent over a queue of tokens.
 * Evaluate splits the source and starts Binary at the loosest level; Binary climbs through the
 * precedence levels down to Operand, which reads literals, variables, brackets and calls. Tokens
 * are consumed as they are read, so an Expression is good for one evaluation.
 */
using System.Text.RegularExpressions;
using static Tovrel.ContentBuild.Sheets.Notation;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>Arithmetic, comparisons and calls. Every value is a text; operators read theirs as numbers.</summary>
public sealed partial class Expression
{
    /// <summary>
    /// Loosest first; the index is the level that Binary works on.
    /// </summary>
    private static readonly string[][] Precedence = [["=", "!=", "<", ">"], ["+", "-"], ["*", "/", "%"]];

    private readonly Queue<string> _tokens;
    private readonly Scope _scope;

    private Expression(string source, Scope scope)
    {
        _tokens = new Queue<string>(Token().Matches(source).Select(match => match.Value));
        _scope = scope;
    }

    public static string Evaluate(string source, Scope scope)
    {
        var expression = new Expression(source, scope);
        try
        {
            var value = expression.Binary(0);
            // A token left over means that the source did not form one expression, as in "2 3".
            return expression._tokens.TryPeek(out var extra) ? throw new FormatException($"unexpected '{extra}'") : value;
        }
        catch (FormatException fault)
        {
            throw new FormatException($"{fault.Message} in {{{source}}}");
        }
    }

    public static bool IsTrue(string value) => value is not ("" or "0" or "none");

    private static string Apply(string operation, string left, string right) => operation switch
    {
        "=" => left == right ? "1" : "0",
        "!=" => left != right ? "1" : "0",
        "<" => Number(left) < Number(right) ? "1" : "0",
        ">" => Number(left) > Number(right) ? "1" : "0",
        "+" => Text(Number(left) + Number(right)),
        "-" => Text(Number(left) - Number(right)),
        "*" => Text(Number(left) * Number(right)),
        "/" => Text(Number(left) / Number(right)),
        _ => Text(Number(left) % Number(right)),
    };

    [GeneratedRegex(@"'[^']*'|[#@][\w-]+|[\w.]+|!=|\S")]
    private static partial Regex Token();

    private string Binary(int level)
    {
        if (level == Precedence.Length)
            return Operand();
        var value = Binary(level + 1);
        // The operator is dequeued before the right side is read. Looping makes operators group to
        // the left: 10-4-3 is 3. In 2+3*4 the right side is read one level tighter, as 12, which
        // gives 14.
        while (_tokens.TryPeek(out var next) && Precedence[level].Contains(next))
            value = Apply(_tokens.Dequeue(), value, Binary(level + 1));
        return value;
    }

    private string Operand()
    {
        if (!_tokens.TryDequeue(out var token))
            throw new FormatException("a value is missing");
        return token[0] switch
        {
            '-' => Text(0 - Number(Operand())),
            '(' => Arguments()[0],
            '\'' => token.Trim('\''),
            '#' or '@' or '.' or (>= '0' and <= '9') => token,
            _ => Take("(") ? Functions.Call(token, Arguments(), _scope.Random) : _scope[token],
        };
    }

    private string[] Arguments()
    {
        // The opening bracket has already been consumed by the caller.
        List<string> values = [Binary(0)];
        while (Take(","))
            values.Add(Binary(0));
        return Take(")") ? [.. values] : throw new FormatException("')' is missing");
    }

    private bool Take(string token) => _tokens.TryPeek(out var next) && next == token && _tokens.TryDequeue(out _);
}
