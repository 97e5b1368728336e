using System.Collections;
using System.Text;

namespace Tumblebones.Game;

/// <summary>
/// A table of tokens, a row a line. Blanks and tabs separate, double quotes group, a backslash escapes, and a line that
/// begins with # is a comment.
/// </summary>
public sealed class ConciseTextReader : IEnumerable<List<string>>
{
    // Far more than a table of texts comes to, and far less than a pipe or a device would pour out.
    private const int MaxBytes = 4 << 20;

    private readonly List<List<string>> data = [];
    private string? sourcePath;

    public int row => data.Count;

    public List<string> this[int row] => data[row];

    public string this[int row, int col] => data[row][col];

    public static ConciseTextReader CreateByString(string s)
    {
        var reader = new ConciseTextReader();
        reader.ReadByString(s);
        return reader;
    }

    public static ConciseTextReader CreateByPath(string path)
    {
        var reader = new ConciseTextReader();
        reader.ReadByPath(path);
        return reader;
    }

    /// <summary>The text that reads back as these rows.</summary>
    public static string Format(IEnumerable<IEnumerable<string>> rows)
    {
        var text = new StringBuilder();
        foreach (var tokens in rows)
        {
            foreach (var token in tokens)
            {
                text.Append('"').Append(token.Replace(@"\", @"\\").Replace("\"", "\\\"").Replace("\n", @"\n")).Append("\" ");
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    public void ReadByString(string s)
    {
        foreach (var line in s.Split('\n', '\r'))
        {
            ReadLine(line);
        }
    }

    public void ReadByPath(string path)
    {
        ReadByString(Encoding.UTF8.GetString(SafeFile.Read(path, MaxBytes) ?? throw new FileNotFoundException(null, path)));
        sourcePath = path;
    }

    public List<string> GetValue(int row) => this[row];

    public string GetValue(int row, int col) => this[row, col];

    public byte[] GetData() => Encoding.UTF8.GetBytes(Format(data));

    /// <summary>Writes the table back to the file that it was read from.</summary>
    public void Save()
    {
        if (sourcePath == null)
        {
            Log.Info("没有保存路径");
            return;
        }

        SaveAs(sourcePath);
    }

    public void SaveAs(string path) => SafeFile.Write(path, GetData());

    public IEnumerator<List<string>> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ReadLine(string line)
    {
        if (line.AsSpan().TrimStart(" \t").StartsWith('#'))
        {
            return;
        }

        var tokens = new List<string>();
        var token = new StringBuilder();
        var quoted = false;
        var escaped = false;
        foreach (var letter in line)
        {
            if (letter == '\\' && !escaped)
            {
                escaped = true;
                continue;
            }

            if (letter == '"' && !escaped)
            {
                if (quoted && token.Length == 0)
                {
                    tokens.Add("");
                }

                quoted = !quoted;
            }
            else if (letter is ' ' or '\t' && !quoted)
            {
                EndToken();
            }
            else
            {
                token.Append(escaped && letter == 'n' ? '\n' : letter);
            }

            escaped = false;
        }

        EndToken();
        if (tokens.Count > 0)
        {
            data.Add(tokens);
        }

        void EndToken()
        {
            if (token.Length > 0)
            {
                tokens.Add(token.ToString());
                token.Clear();
            }
        }
    }
}
