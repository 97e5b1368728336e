/*
 * Flattens the map in the editor into a list of named numbers, so that two moments can be compared
 * and a difference told in words. The constructor reads the current editor: the two start places,
 * the records a file would hold, and each scene object's visibility and preserved data. Changes
 * builds a second MapState and pairs the two lists by position, so the order of things counts as
 * well as their values.
 */
namespace Tumblebones.Tests.Editor;

/// <summary>All that a file would store of the map in the editor, as named numbers.</summary>
internal sealed class MapState
{
    // Areas are stored in the world but kept in their object's space, which costs a little precision.
    private const float Tolerance = 2e-3f;

    private readonly List<(string Name, float Value)> numbers = [];

    public MapState()
    {
        var content = EditorManager.instance.content;
        Add("character", content.characterPos.Position.WithZ(0));
        Add("vehicle", content.vehiclePos.Position.WithZ(0));
        var file = content.Collect(EditorManager.instance.editorMapData);
        foreach (var record in file.Shapes.Concat(file.SceneObjects).Concat(file.Ornaments))
        {
            Add(record.Name, record.Transform);
            // A record without a draw size adds zeros, so the names and numbers keep the same
            // pattern for all records.
            Add($"{record.Name} size", (record.DrawSize ?? default).WithZ(0));
        }

        foreach (var node in content.sceneObjects.Children)
        {
            Add($"{node.Name} shown", node.Active);
            var owner = node.Get<SceneObjectBase>();
            foreach (var (item, value) in PreservedData.Parse(owner.GetType(), owner.GetPreservedData()))
            {
                Add($"{node.Name}.{item.member.Name}", value);
            }
        }
    }

    /// <summary>What is different now, in words.</summary>
    public List<string> Changes()
    {
        var now = new MapState().numbers;
        // With unequal counts the pairs would no longer match, so only the count is reported.
        return now.Count != numbers.Count
            ? ["the number of things"]
            : [.. numbers.Zip(now).Where(Differs).Select(pair => $"{pair.First} is now {pair.Second}")];
    }

    public void AssertUnchanged(string when) =>
        Assert.True(Changes().Count == 0, $"{when}:\n{string.Join("\n", Changes().Take(20))}");

    /// <summary>
    /// Written as a negated "within tolerance" so that a NaN, which fails every comparison, counts
    /// as a difference.
    /// </summary>
    private static bool Differs(((string Name, float Value) First, (string Name, float Value) Second) pair) =>
        pair.First.Name != pair.Second.Name || !(MathF.Abs(pair.First.Value - pair.Second.Value) <= Tolerance);

    private void Add(string name, object value)
    {
        if (value is TransformRecord pose)
        {
            Add($"{name} position", pose.Position);
            Add($"{name} scale", pose.Scale);
            // The turn is stored as a direction, since 359.99 and 0 degrees are nearly the same
            // turn but far apart as numbers. The cosine tells an object facing forwards, 1, from
            // one flipped by 180 degrees, -1.
            Add($"{name} turn", Vec2.FromAngle(pose.Angles.Z).WithZ(Maths.Cos(pose.Angles.Y)));
        }
        else if (value is Vec3 vector)
        {
            numbers.AddRange([($"{name} x", vector.X), ($"{name} y", vector.Y), ($"{name} z", vector.Z)]);
        }
        else
        {
            numbers.Add((name, value is Enum ? (int)value : Convert.ToSingle(value)));
        }
    }
}
