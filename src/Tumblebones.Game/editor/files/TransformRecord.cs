using System.Buffers.Binary;

namespace Tumblebones.Game;

/// <summary>A pose as map files and preserved data store it: world position, world angles and local scale, in 36 bytes.</summary>
public readonly record struct TransformRecord(Vec3 Position, Vec3 Angles, Vec3 Scale)
{
    public const int Size = 3 * VectorSize;

    private const int VectorSize = 3 * sizeof(float);

    public static TransformRecord Of(Node node) => new(node.Position3, node.Angles, node.LocalScale);

    /// <summary>Takes the numbers as they are; a stranger's file goes through <see cref="MapFile.Read"/> first.</summary>
    public static TransformRecord FromBytes(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= Size
            ? new(Vector(bytes), Vector(bytes[VectorSize..]), Vector(bytes[(2 * VectorSize)..]))
            : throw new EndOfStreamException("A transform record is cut short.");

    public void ApplyTo(Node node)
    {
        node.Position3 = Position;
        node.Angles = Angles;
        node.LocalScale = Scale;
    }

    public byte[] ToBytes()
    {
        ReadOnlySpan<float> numbers =
            [Position.X, Position.Y, Position.Z, Angles.X, Angles.Y, Angles.Z, Scale.X, Scale.Y, Scale.Z];
        var bytes = new byte[Size];
        for (var i = 0; i < numbers.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * sizeof(float)), numbers[i]);
        }

        return bytes;
    }

    private static Vec3 Vector(ReadOnlySpan<byte> bytes) => new(Number(bytes, 0), Number(bytes, 1), Number(bytes, 2));

    private static float Number(ReadOnlySpan<byte> bytes, int index) =>
        BinaryPrimitives.ReadSingleLittleEndian(bytes[(index * sizeof(float))..]);
}
