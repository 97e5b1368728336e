using System.Buffers.Binary;

namespace Tumblebones.Engine;

/// <summary>
/// What decoding a JPEG or PNG file will cost, read from its headers alone: the pixels times the passes over them (each scan
/// of a progressive JPEG, the seven of an interlaced PNG), twice for 16-bit samples. A few kilobytes can ask for a tenth of a
/// second this way, so whoever decodes a stranger's file weighs it first.
/// </summary>
public static class DecodingCost
{
    private const int InterlacedPasses = 7;

    /// <summary>Null for any other kind of file, or one whose size cannot be found.</summary>
    public static long? Of(ReadOnlySpan<byte> file) =>
        file is [0xFF, 0xD8, ..] ? OfJpeg(file)
        : file is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] ? OfPng(file)
        : null;

    /// <summary>The header chunk comes first, and holds all that the cost depends on.</summary>
    private static long? OfPng(ReadOnlySpan<byte> file)
    {
        if (file.Length < 29 || !file[12..16].SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var pixels = (long)BinaryPrimitives.ReadUInt32BigEndian(file[16..]) * BinaryPrimitives.ReadUInt32BigEndian(file[20..]);
        return pixels * (file[28] == 1 ? InterlacedPasses : 1) * (file[24] == 16 ? 2 : 1);
    }

    /// <summary>Walks the markers, skipping each scan's data, and counts the scans up to the end of the file.</summary>
    private static long? OfJpeg(ReadOnlySpan<byte> file)
    {
        long pixels = 0;
        var (scans, at) = (0, 2);
        while (at + 1 < file.Length)
        {
            if (file[at] != 0xFF)
            {
                return null;
            }

            var marker = file[at + 1];
            if (marker is 0xFF or 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += marker == 0xFF ? 1 : 2;
                continue;
            }

            if (marker == 0xD9 || at + 3 >= file.Length)
            {
                break;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC) && at + 8 < file.Length)
            {
                pixels = (long)BinaryPrimitives.ReadUInt16BigEndian(file[(at + 5)..]) * BinaryPrimitives.ReadUInt16BigEndian(file[(at + 7)..]);
            }

            at += 2 + length;
            if (marker == 0xDA)
            {
                scans++;
                at = EndOfScan(file, at);
            }
        }

        return pixels == 0 ? null : pixels * Math.Max(1, scans);
    }

    /// <summary>The next marker after a scan's data, in which a 0xFF is followed by a zero or a restart marker.</summary>
    private static int EndOfScan(ReadOnlySpan<byte> file, int at)
    {
        while (at < file.Length)
        {
            var next = file[at..].IndexOf((byte)0xFF);
            if (next < 0 || at + next + 1 >= file.Length)
            {
                return file.Length;
            }

            at += next;
            if (file[at + 1] is not (0x00 or (>= 0xD0 and <= 0xD7)))
            {
                return at;
            }

            at += 2;
        }

        return at;
    }
}
