using System.Globalization;

namespace Tumblebones.Game;

/// <summary>An object's marked members as little-endian bytes, one after the other, with no header.</summary>
public static class PreservedData
{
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

    /// <summary>
    /// Data may end between two members, which leaves the rest as they are; bytes beyond the last are ignored. Numbers are
    /// held to the editor's range, unless the game itself stored them.
    /// </summary>
    /// <exception cref="EndOfStreamException">The data ends inside a member.</exception>
    /// <exception cref="InvalidDataException">A number is not finite.</exception>
    public static void Read(object owner, byte[] data, bool isTrusted = false)
    {
        foreach (var (item, value) in Parse(owner.GetType(), data, isTrusted))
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

    /// <summary>The values that the data gives a class, read without an object.</summary>
    public static IEnumerable<(SceneEditorAttributeItem Item, object Value)> Parse(
        Type owner, byte[] data, bool isTrusted = false)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        foreach (var item in SceneEditorAttributeItem.AllOf(owner))
        {
            if (reader.BaseStream.Position == data.Length)
            {
                yield break;
            }

            yield return (item, ReadValue(reader, item.mark, isTrusted));
        }
    }

    // An enumeration keeps a value without a name, which each object takes for one of its named cases.
    private static object ReadValue(BinaryReader reader, SceneEditorAttribute mark, bool isTrusted) => mark switch
    {
        SceneEditorBoolAttribute => reader.ReadBoolean(),
        SceneEditorFloatAttribute setting => setting.Hold(Finite(reader.ReadSingle()), isTrusted),
        SceneEditorIntAttribute setting => setting.Hold(reader.ReadInt32(), isTrusted),
        SceneEditorEnumAttribute choice => Enum.ToObject(choice.EnumType, reader.ReadInt32()),
        _ => TransformRecord.FromBytes(reader.ReadBytes(TransformRecord.Size)),
    };

    // Refused rather than held: a number that is none has no place in a range, and the game's own data is held to none.
    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new InvalidDataException($"A stored setting is {value}.");
}
