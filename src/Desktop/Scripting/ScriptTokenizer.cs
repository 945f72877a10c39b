using System.Text;

namespace TightSpot.Desktop;

/// <summary>
/// Splits a script line at spaces. A double-quoted token may hold spaces; a token that opens a
/// bracket runs to the closing one, so a vector "(1, 2, 3)" is one token.
/// </summary>
internal static class ScriptTokenizer
{
    public static List<string> Split(string line)
    {
        var tokens = new List<string>();
        var current = new StringBuilder();
        int depth = 0;
        bool quoted = false, any = false;
        foreach (char c in line)
        {
            if (quoted)
            {
                if (c == '"')
                    quoted = false;
                else
                    current.Append(c);
                continue;
            }
            if (c == '"' && depth == 0)
            {
                quoted = true;
                any = true;
                continue;
            }
            if (char.IsWhiteSpace(c) && depth == 0)
            {
                Flush();
                continue;
            }
            if (c == '(')
                depth++;
            else if (c == ')' && depth > 0)
                depth--;
            current.Append(c);
            any = true;
        }
        if (quoted)
            throw new ScriptError("a quoted token has no closing quote");
        Flush();
        return tokens;

        void Flush()
        {
            if (any)
                tokens.Add(current.ToString());
            current.Clear();
            any = false;
        }
    }
}
