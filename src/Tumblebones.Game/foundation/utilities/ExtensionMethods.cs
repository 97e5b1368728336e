using System.Text;

namespace Tumblebones.Game;

/// <summary>The facing flip, and binary strings and blocks that begin with their length.</summary>
public static class ExtensionMethods
{
    /// <summary>Faces the node right (positive) or left by the sign of its scale.</summary>
    public static void SetScaleX(this Node node, bool isPositive) =>
        node.LocalScale = node.LocalScale with { X = MathF.CopySign(node.LocalScale.X, isPositive ? 1 : -1) };

    public static void WriteAll(this MemoryStream stream, byte[] bytes) => stream.Write(bytes);

    public static void WriteString(this MemoryStream stream, string? text) => new BinaryWriter(stream).WriteString(text);

    public static void WriteString(this BinaryWriter writer, string? text) =>
        writer.WriteDataWithHead(Encoding.UTF8.GetBytes(text ?? ""));

    public static void WriteDataWithHead(this MemoryStream stream, byte[] bytes) =>
        new BinaryWriter(stream).WriteDataWithHead(bytes);

    public static void WriteDataWithHead(this BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    public static string ReadStringWithHead(this BinaryReader reader) => Encoding.UTF8.GetString(reader.ReadDataWithHead());

    /// <summary>Reads a block; one that the input cuts short is returned as far as it goes.</summary>
    public static byte[] ReadDataWithHead(this BinaryReader reader)
    {
        var count = reader.ReadInt32();

        // The count comes from a file that may be a stranger's, so it must not decide how much memory is taken.
        var input = reader.BaseStream;
        return reader.ReadBytes(input.CanSeek ? (int)Math.Min(count, input.Length - input.Position) : count);
    }
}
