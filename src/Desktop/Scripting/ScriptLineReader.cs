using System.Text;

namespace TightSpot.Desktop;

/// <summary>
/// Reads a script one line at a time without ever holding more than a line's worth of it: a line
/// longer than <see cref="MaxLineLength"/> is passed over to its end and reported by its first few
/// characters, so a file of one endless line costs neither the memory nor a screenful of echo.
/// A line that runs on past <see cref="GiveUpLength"/> (standard input fed from /dev/zero) ends
/// the script there: no script has one.
/// </summary>
internal sealed class ScriptLineReader(TextReader reader)
{
    /// <summary>A hundred times the longest command a script needs.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>How much of an overlong line its error quotes.</summary>
    public const int ExcerptLength = 40;

    public const int GiveUpLength = 1024 * 1024;

    private readonly StringBuilder _line = new();
    private bool _ended;

    /// <summary>The last line ran on past <see cref="GiveUpLength"/>: nothing more is read.</summary>
    public bool GaveUp => _ended;

    /// <summary>The next line, or null at the end; an overlong one comes back as its excerpt with <paramref name="overlong"/> set.</summary>
    public string? ReadLine(out bool overlong)
    {
        overlong = false;
        if (_ended)
            return null;
        _line.Clear();
        int length = 0;
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n')
                return Taken(overlong);
            if (c == '\r')
            {
                if (reader.Peek() == '\n')
                    reader.Read();
                return Taken(overlong);
            }
            if (_line.Length < MaxLineLength)
                _line.Append((char)c);
            else
                overlong = true;
            if (++length >= GiveUpLength)
            {
                _ended = true;
                return Taken(overlong);
            }
        }
        return _line.Length > 0 || overlong ? Taken(overlong) : null;
    }

    private string Taken(bool overlong) =>
        overlong ? _line.ToString(0, ExcerptLength) : _line.ToString();
}
