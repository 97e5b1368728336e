/*
 * Guards the binary data in which scene objects store their editable members, because saved maps
 * depend on its layout. Layouts reads the expected form of each class from a text file, and the
 * tests compare it with the shipped templates in both directions. Values written by one object
 * must also come back unchanged through a second one.
 */
namespace Tumblebones.Tests.Objects;

public sealed class PreservedDataTests : GameTest
{
    [Fact]
    public void EveryShippedObjectStoresItsFixedLayoutAndReadsItBack()
    {
        var layouts = Layouts();
        foreach (var template in Library.TemplatePaths.Select(Library.Template)
            .Where(node => node.TryGet<SceneObjectBase>() is not null))
        {
            var (original, twin) = (template.Copy().Get<SceneObjectBase>(), template.Copy().Get<SceneObjectBase>());
            var (name, items) = (original.GetType().Name, SceneEditorAttributeItem.AllOf(original.GetType()));
            foreach (var item in items.Where(item => item.mark is SceneEditorFloatAttribute))
            {
                var range = (SceneEditorFloatAttribute)item.mark;
                // A range without finite width cannot be drawn from, so such members get a value
                // between 0.6 and 1.4.
                item.SetValue(
                    original,
                    float.IsFinite(range.Max - range.Min) ? Dice.Range(range.Min, range.Max) : Dice.Range(0.6f, 1.4f));
            }

            foreach (var item in items.Where(item => item.mark is SceneEditorTransAttribute))
            {
                item.GetNode(original).Position = (3, 4);
            }

            var data = original.GetPreservedData();
            twin.SetPreservedData(data);

            var layout = string.Join(' ', [name, $"{data.Length}", .. items.Select(item => item.member.Name)]);
            // A line holds the class name, the number of bytes and the member names in order. A
            // class that is not listed may store nothing, since it is compared with its name and
            // 0.
            Assert.Equal(layouts.GetValueOrDefault(name, $"{name} 0"), layout);
            Assert.True(data.SequenceEqual(twin.GetPreservedData()), $"{template.Name} reads back differently.");
        }
    }

    [Fact]
    public void EveryClassThatMapFilesKnowHasAShippedTemplate()
    {
        var shipped = Library.TemplatePaths.SelectMany(path => Library.Template(path).AllBelow<SceneObjectBase>());

        Assert.Empty(Layouts().Keys.Except(shipped.Select(sceneObject => sceneObject.GetType().Name)));
    }

    [Fact]
    public void DataMayEndBetweenMembersButNotInsideOne()
    {
        var bomb = Library.Template("SceneObject/Bomb").Copy().Get<Bomb>();

        // These four bytes are the float 1.5 and fill only the force, so the radius keeps the
        // template's 2. Six bytes would break off inside the second member.
        bomb.SetPreservedData([0, 0, 0xc0, 0x3f]);

        Assert.Equal((1.5f, 2f), (bomb.force, bomb.explosionRadius));
        Assert.Throws<EndOfStreamException>(() => bomb.SetPreservedData(new byte[6]));
    }

    /// <summary>
    /// The first word of a line is its key, and ToDictionary throws if a class is listed twice.
    /// </summary>
    private static Dictionary<string, string> Layouts() =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Objects", "StoredLayouts.txt"))
            .Where(line => !line.StartsWith('#'))
            .ToDictionary(line => line.Split(' ')[0]);
}
