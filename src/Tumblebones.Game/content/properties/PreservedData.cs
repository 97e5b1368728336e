using System.Globalization;

namespace Tumblebones.Game;

/// <summary>An object's marked members as little-endian bytes, one after the other, with no header.</summary>
public static class PreservedData
{
    private const float LeastPositive = 0.05f;

    public static byte[] Write(object owner)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var item in SceneEditorAttributeItem.AllOf(owner.GetType()))
        {
            switch (item.mark)
            {
                case SceneEditorBoolAttribute:
                    writer.Write((bool)item.GetValue(owner));
                    break;
                case SceneEditorFloatAttribute:
                    writer.Write((float)item.GetValue(owner));
                    break;
                case SceneEditorTransAttribute:
                    writer.Write(TransformRecord.Of(item.GetNode(owner)).ToBytes());
                    break;
                default:
                    writer.Write(Convert.ToInt32(item.GetValue(owner), CultureInfo.InvariantCulture));
                    break;
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Data may end between two members, which leaves the rest as they are; bytes beyond the last are ignored.</summary>
    /// <exception cref="EndOfStreamException">The data ends inside a member.</exception>
    public static void Read(object owner, byte[] data)
    {
        foreach (var (item, value) in Parse(owner.GetType(), data))
        {
            if (value is TransformRecord pose)
            {
                pose.ApplyTo(item.GetNode(owner));
            }
            else
            {
                item.SetValue(owner, value);
            }
        }
    }

    /// <summary>The values that the data holds for a class, read without an object.</summary>
    public static IEnumerable<(SceneEditorAttributeItem Item, object Value)> Parse(Type owner, byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        foreach (var item in SceneEditorAttributeItem.AllOf(owner))
        {
            if (reader.BaseStream.Position == data.Length)
            {
                yield break;
            }

            yield return (item, ReadValue(reader, item.mark));
        }
    }

    private static object ReadValue(BinaryReader reader, SceneEditorAttribute mark) => mark switch
    {
        SceneEditorBoolAttribute => reader.ReadBoolean(),
        SceneEditorFloatAttribute { IsPositive: true } => MathF.Max(LeastPositive, reader.ReadSingle()),
        SceneEditorFloatAttribute => reader.ReadSingle(),
        SceneEditorIntAttribute { IsCount: true } count => Math.Clamp(reader.ReadInt32(), 0, count.Max),
        SceneEditorIntAttribute => reader.ReadInt32(),
        SceneEditorEnumAttribute choice => Enum.ToObject(choice.EnumType, reader.ReadInt32()),
        _ => TransformRecord.FromBytes(reader.ReadBytes(TransformRecord.Size)),
    };
}
