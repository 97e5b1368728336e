using System.Globalization;

namespace Tumblebones.Game;

/// <summary>Edits an enumeration, with an option for each of its names. A value that has no name chooses none.</summary>
public sealed class EnumController : EditorValueController
{
    public MultipleToggleGroup mtg = null!;

    [Transient] private object[] values = [];

    protected override void OnCreate() => mtg.onChanged += index =>
    {
        RecordData();
        Write(values[index]);
    };

    protected override void ShowValue(SceneEditorAttribute mark, object value)
    {
        values = [.. Enum.GetValues(((SceneEditorEnumAttribute)mark).EnumType).Cast<object>().OrderBy(Number)];
        mtg.Show([.. values.Select(option => $"{option}")]);
        mtg.SetValue(Array.FindIndex(values, option => Number(option) == Number(value)), invokeCb: false);
    }

    private static int Number(object value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}
