/*
 * Builds a PNG in memory. Make lays out the uncompressed rows, pass by pass if interlaced, packs
 * them into one zlib stream, and writes the signature followed by the header, data and end chunks.
 * Chunk frames each with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tumblebones.Tests;

/// <summary>Writes PNG files of one colour, in the forms that a stranger's picture may take: 8 or 16 bits, plain or interlaced.</summary>
public static class PngFile
{
    /// <summary>
    /// Holds the CRC-32 remainder of each byte value, so Chunk can work a byte at a time.
    /// </summary>
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }

        return c;
    })];

    /// <summary>The seven passes of an interlaced picture: where each starts, and its step, across and down.</summary>
    private static readonly (int X, int Y, int DX, int DY)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>An opaque colour picture (colour type 2).</summary>
    public static byte[] Make(int width, int height, int bits, bool isInterlaced, (byte R, byte G, byte B) colour)
    {
        var sample = bits / 8;
        // At 16 bits each byte is doubled, so 0xAB becomes 0xABAB, the same intensity at the
        // greater depth.
        var pixel = Enumerable.Repeat(new[] { colour.R, colour.G, colour.B }, 1)
            .SelectMany(rgb => rgb.SelectMany(value => Enumerable.Repeat(value, sample)))
            .ToArray();
        using var raw = new MemoryStream();
        foreach (var (x, y, dx, dy) in isInterlaced ? Passes : [(0, 0, 1, 1)])
        {
            // Rounds up. For the pass with X = 4 and DX = 8, a width of 5 gives 8 / 8 = 1 pixel,
            // and a width of 4 gives 7 / 8 = 0.
            var (across, down) = ((width - x + dx - 1) / dx, (height - y + dy - 1) / dy);
            if (across <= 0 || down <= 0)
            {
                // An empty pass has no rows at all, not even their filter bytes.
                continue;
            }

            // The leading 0 is the row's filter type, none.
            var row = new[] { (byte)0 }.Concat(Enumerable.Repeat(pixel, across).SelectMany(bytes => bytes)).ToArray();
            for (var line = 0; line < down; line++)
            {
                raw.Write(row);
            }
        }

        using var packed = new MemoryStream();
        // The stream must be disposed before packed is read, since that writes out the last
        // compressed bytes.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }

        // Bytes 10 and 11 stay 0, for the standard compression and filter methods.
        var head = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(head, width);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), height);
        (head[8], head[9], head[12]) = ((byte)bits, 2, (byte)(isInterlaced ? 1 : 0));
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        Chunk(file, "IHDR", head);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        // The length counts the data alone, while the checksum covers the type as well.
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        byte[] typed = [.. type.Select(letter => (byte)letter), .. data];
        file.Write(typed);
        var crc = typed.Aggregate(0xFFFFFFFFu, (c, value) => CrcTable[(c ^ value) & 0xFF] ^ (c >> 8)) ^ 0xFFFFFFFFu;
        var end = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(end, crc);
        file.Write(end);
    }
}
