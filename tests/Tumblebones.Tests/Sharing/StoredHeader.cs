using System.Buffers.Binary;
using System.Text;

namespace Tumblebones.Tests.Sharing;

/// <summary>
/// A map file's header read from its bytes as they lie, texts whole: the game's reader cuts texts by itself, so it cannot tell
/// what a server stored.
/// </summary>
internal sealed record StoredHeader(string[] Texts, byte[] AfterFields, byte[] Rest)
{
    /// <summary>The name, id, author, creation time, path and account; the file name is checked rather than cut.</summary>
    public static StoredHeader Of(byte[] file)
    {
        var block = Block(file, 0);
        var at = 0;
        string Text()
        {
            var text = Block(block, at);
            at += sizeof(int) + text.Length;
            return Encoding.UTF8.GetString(text);
        }

        var texts = new List<string> { Text() };
        Text();
        at += (2 + 8) * sizeof(float) + 1;
        texts.AddRange(Enumerable.Range(0, 5).Select(_ => Text()));
        at += 3 * sizeof(int);
        return new StoredHeader([.. texts], block[at..], file[(sizeof(int) + block.Length)..]);
    }

    /// <summary>The file with <paramref name="extra"/> added to its header block, after the fields.</summary>
    public static byte[] WithBytesAfterFields(byte[] file, byte[] extra)
    {
        var block = Block(file, 0);
        var length = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(length, block.Length + extra.Length);
        return [.. length, .. block, .. extra, .. file[(sizeof(int) + block.Length)..]];
    }

    private static byte[] Block(byte[] bytes, int at) =>
        bytes[(at + sizeof(int))..(at + sizeof(int) + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)))];
}
