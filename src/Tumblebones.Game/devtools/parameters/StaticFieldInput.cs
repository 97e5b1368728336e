/*
 * Starts from the stored number, or from the field's present value if none can be read, and stores
 * later edits that are finite numbers.
 */
namespace Tumblebones.Game;

/// <summary>A text input that is bound to a static float.</summary>
public sealed class StaticFieldInput : StaticFieldBinding<float>
{
    public UiTextInput inputField = null!;

    protected override void OnCreate()
    {
        Value = NumberText.Read(Stored) ?? Value;
        inputField.Text = NumberText.Of(Value);
        inputField.onEditEnded += text =>
        {
            if (NumberText.Read(text) is { } number)
            {
                Store(number, NumberText.Of(number));
            }
        };
    }
}
