using System.Buffers.Binary;

namespace Tumblebones.Game;

/// <summary>Reads the values of a map file and trusts none: whatever is wrong raises a <see cref="MapFileException"/>.</summary>
internal sealed class MapReader(ReadOnlyMemory<byte> bytes)
{
    /// <summary>Far beyond any map, and small enough that physics and drawing keep their precision.</summary>
    public const float MaxMagnitude = 10_000;

    /// <summary>The largest that an object stores by itself: the threshold of a bomb that is not armed yet.</summary>
    private const float MaxSetting = 100_000;

    private const float MinScale = 1e-4f;

    public ReadOnlyMemory<byte> Rest { get; private set; } = bytes;

    public bool HasMore => !Rest.IsEmpty;

    public bool Bool() => Take(1).Span[0] != 0;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)).Span);

    public float Float()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)).Span);
        return float.IsFinite(value) ? value : throw new MapFileException("A number is not finite.");
    }

    /// <summary>A position, angle, scale or size.</summary>
    public float Measure() => Within(MaxMagnitude);

    /// <summary>A number that a scene object stores.</summary>
    public float Setting() => Within(MaxSetting);

    public Vec2 Point() => new(Measure(), Measure());

    public Vec2 Scale()
    {
        var scale = Point();
        return MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)) >= MinScale
            ? scale
            : throw new MapFileException("A scale is 0.");
    }

    public TransformRecord Transform() => new(Point().WithZ(Measure()), Point().WithZ(Measure()), Scale().WithZ(Measure()));

    public ReadOnlyMemory<byte> Block() => Take(Int());

    /// <summary>Cut to what screens show: see <see cref="OutsideText"/>.</summary>
    public string Text() => OutsideText.Decode(Block().Span);

    /// <summary>The records of a block, which lie back to back until it ends.</summary>
    public List<T> Records<T>(Func<MapReader, T> read, int limit)
    {
        var records = new List<T>();
        while (HasMore)
        {
            if (records.Count == limit)
            {
                throw new MapFileException($"A block holds more than {limit} records.", MapFileTexts.TooLarge);
            }

            records.Add(read(this));
        }

        return records;
    }

    private float Within(float limit)
    {
        var value = Float();
        return MathF.Abs(value) <= limit
            ? value
            : throw new MapFileException($"The number {value} is beyond any map.", MapFileTexts.TooLarge);
    }

    private ReadOnlyMemory<byte> Take(int count)
    {
        if (count < 0 || count > Rest.Length)
        {
            throw new MapFileException($"{count} bytes are wanted where {Rest.Length} are left.");
        }

        var taken = Rest[..count];
        Rest = Rest[count..];
        return taken;
    }
}
