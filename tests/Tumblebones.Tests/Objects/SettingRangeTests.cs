/*
 * Writes numbers that are out of range or not finite straight into the byte form of an object's
 * settings and checks what the object makes of them. Numbers walks the editor attributes to find
 * where each number lies, With patches four bytes there, and Decode and IsWithinRange interpret
 * them by the kind of attribute. Two further tests play maps: a downloaded one, whose flight time
 * is cut down, and the built-in ones, which keep the stored numbers that exceed the range.
 */
using System.Buffers.Binary;

namespace Tumblebones.Tests.Objects;

/// <summary>What becomes of a stored number that the editor's property bar could not have set.</summary>
public sealed class SettingRangeTests : GameTest
{
    private const float Far = 99_999;

    [Fact]
    public void EveryPlaceableObjectHoldsAStoredNumberToTheRangeThatTheEditorOffers()
    {
        var wrong = new List<string>();
        foreach (var path in PlaceableAttribute.All().Select(mark => mark.Path))
        {
            var template = Library.Template(path);
            var stored = template.Copy().Get<SceneObjectBase>().GetPreservedData();
            foreach (var (item, offset) in Numbers(template))
            {
                // For a float, Cases gives both limits, the next representable float outside each,
                // two far values and 0; a limit whose neighbour is infinity loses that case to the
                // IsFinite filter. Ints step past their limits by 1.
                foreach (var (value, expected) in Cases(item.mark))
                {
                    var read = template.Copy().Get<SceneObjectBase>();
                    read.SetPreservedData(With(stored, offset, value));
                    // Compares the whole data, so a number that is clamped properly but disturbs a
                    // neighbouring setting fails as well. With a range of 1 to 5, a stored 6 has
                    // to be written out again as 5.
                    if (!read.GetPreservedData().SequenceEqual(With(stored, offset, expected)))
                    {
                        wrong.Add($"{path}.{item.member.Name} = {Decode(item.mark, value)} reads as {item.GetValue(read)}");
                    }
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void ADownloadedMapWhoseWingsFlyForADayPlaysATryThatEnds()
    {
        // The second float asks for 24 * 3600 = 86,400 seconds of flight, while each wing must
        // report a duration of 4 once the map is open.
        byte[] settings = [.. BitConverter.GetBytes(1f), .. BitConverter.GetBytes(24 * 3600f)];
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "1";
        var file = new MapFile(header)
        {
            SceneObjects =
            [
                .. from x in new[] { 4f, 8, 12, 16 }
                from y in new[] { 1f, 5, 9 }
                select new MapObjectRecord("MechanicalWings", new TransformRecord(new Vec3(x, y, 0), default, Vec3.One))
                {
                    PreservedData = settings,
                },
            ],
        };
        MapFileUtillity.SaveMap(file.ToBytes(), MapDataType.Download);

        Driver.OpenMap(EditorManager.EditorType.DownloadedMap, MapDataType.Download, header);
        var wings = EditorManager.instance.content.sceneObjects.Children.Select(node => node.Get<MechanicalWings>());
        Assert.All(wings, each => Assert.Equal(4, each.duration));

        // Latches that a wing has flown. It stands on the left of the && below, so it is updated
        // at every check, and the wait cannot end on a try that finished before the wings flew.
        var hasFlown = false;
        Driver.Charge();
        Driver.WaitUntil(
            () => (hasFlown |= wings.Any(each => each.wings.isFlighting)) && !GameplayManager.instance.isActiva,
            CasualPlayer.LongestTry);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANumberThatIsNotFiniteIsRefusedWhereverItIsStored(float value)
    {
        foreach (var path in PlaceableAttribute.All().Select(mark => mark.Path))
        {
            var template = Library.Template(path);
            var stored = template.Copy().Get<SceneObjectBase>().GetPreservedData();
            // Only floats are spoiled, since every bit pattern of an int or enum is a finite
            // number.
            foreach (var (_, offset) in Numbers(template).Where(number => number.Item.mark is SceneEditorFloatAttribute))
            {
                var spoiled = With(stored, offset, Bits(value));
                // Both ways of reading have to refuse the value. Each gets a fresh copy, so that
                // whatever the first left half read cannot influence the second.
                Assert.Throws<InvalidDataException>(() => template.Copy().Get<SceneObjectBase>().SetPreservedData(spoiled));
                Assert.Throws<InvalidDataException>(() => template.Copy().Get<SceneObjectBase>().SetTrustedData(spoiled));
            }
        }
    }

    /// <summary>
    /// Their makers set a few numbers beyond the editor's range, and the maps are played as they were made. A number within
    /// the range cannot change; some objects set those themselves when they start.
    /// </summary>
    [Fact]
    public void EveryBuiltInMapPlaysWithTheNumbersBeyondTheEditorsRangeThatItStores()
    {
        var (changed, beyond) = (new List<string>(), 0);
        foreach (var map in MapInventory.Campaign)
        {
            var records = MapRecords.ReadSceneObjects(Library.Load<byte[]>(MapSceneLauncher.SceneDataFolder + map.sceneName));
            Stage.Load(map.sceneName);
            Driver.WaitForScene(map.sceneName);
            var placed = Stage.FindNode(MapSceneLauncher.ContainerName)!.Children.ToArray();
            // Records and nodes are paired by position below, and Zip would silently drop the
            // surplus of the longer list, so the counts must agree first.
            Assert.Equal(records.Count, placed.Length);

            foreach (var (record, node) in records.Zip(placed))
            {
                var owner = node.Get<SceneObjectBase>();
                // A record may hold less data than its template's class describes. A number counts
                // only if all its four bytes are there: one at offset 8 needs at least 12 bytes.
                var numbers = Numbers(Library.Template(MapContent.SceneObjectFolder + record.Name))
                    .Where(number => number.Offset + sizeof(int) <= record.PreservedData.Length);
                foreach (var (item, offset) in numbers)
                {
                    var stored = Decode(item.mark, Raw(record.PreservedData, offset));
                    if (IsWithinRange(item.mark, stored))
                    {
                        continue;
                    }

                    beyond++;
                    if (!Equals(stored, item.GetValue(owner)))
                    {
                        changed.Add($"{map.sceneName} {record.Name}.{item.member.Name} is {item.GetValue(owner)}");
                    }
                }
            }
        }

        // A run that met no number beyond the range would have tested nothing, so it fails too.
        Assert.True(changed.Count == 0 && beyond > 0, $"{beyond} beyond the range:\n{string.Join("\n", changed)}");
    }

    /// <summary>The int, float and enum members of a template's class, with where each lies in its stored data.</summary>
    private static IEnumerable<(SceneEditorAttributeItem Item, int Offset)> Numbers(Node template)
    {
        // The offsets hold only as long as AllOf lists the members in the order in which they are
        // stored. A bool, a float and an int lie at 0, 1 and 5. Members that are not yielded still
        // move the offset on, or all later numbers would be read from the wrong place.
        var offset = 0;
        foreach (var item in SceneEditorAttributeItem.AllOf(template.Get<ISceneEditPreservable>().GetType()))
        {
            if (item.mark is SceneEditorIntAttribute or SceneEditorFloatAttribute or SceneEditorEnumAttribute)
            {
                yield return (item, offset);
            }

            offset += item.mark switch
            {
                SceneEditorBoolAttribute => 1,
                SceneEditorTransAttribute => TransformRecord.Size,
                _ => sizeof(int),
            };
        }
    }

    /// <summary>Stored bits, and the bits that they must read as.</summary>
    private static IEnumerable<(int Value, int Expected)> Cases(SceneEditorAttribute mark) => mark switch
    {
        SceneEditorFloatAttribute range => new[]
        {
            range.Min, range.Max, MathF.BitDecrement(range.Min), MathF.BitIncrement(range.Max), -Far, Far, 0,
        }.Where(float.IsFinite).Select(value => (Bits(value), Bits(Math.Clamp(value, range.Min, range.Max)))),
        SceneEditorIntAttribute range => new[] { range.Min, range.Max, range.Min - 1, range.Max + 1, int.MinValue, int.MaxValue }
            .Select(value => (value, Math.Clamp(value, range.Min, range.Max))),

        // The toggles offer the named values, but a value without a name is a sound one too.
        _ => new[] { 0, 1, -1, 99, int.MaxValue }.Select(value => (value, value)),
    };

    /// <summary>
    /// Enums have no limits and count as within the range. NaN fails both comparisons and so counts
    /// as beyond it.
    /// </summary>
    private static bool IsWithinRange(SceneEditorAttribute mark, object value) => (mark, value) switch
    {
        (SceneEditorFloatAttribute range, float number) => number >= range.Min && number <= range.Max,
        (SceneEditorIntAttribute range, int number) => number >= range.Min && number <= range.Max,
        _ => true,
    };

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private static int Raw(byte[] data, int offset) => BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset));

    /// <summary>
    /// Returns the value boxed in the member's own type, because Equals on boxed values also
    /// compares types: a boxed int 2 does not equal a boxed enum value of 2.
    /// </summary>
    private static object Decode(SceneEditorAttribute mark, int bits) => mark switch
    {
        SceneEditorFloatAttribute => BitConverter.Int32BitsToSingle(bits),
        SceneEditorEnumAttribute choice => Enum.ToObject(choice.EnumType, bits),
        _ => bits,
    };

    /// <summary>
    /// Patches a copy, so that the same stored data can serve as the starting point for each case.
    /// </summary>
    private static byte[] With(byte[] data, int offset, int bits)
    {
        var copy = data.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(offset), bits);
        return copy;
    }
}
