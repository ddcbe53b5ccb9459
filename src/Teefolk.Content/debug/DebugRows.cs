/*
 * Makes rows of one fixed size that read and write a value through a pair of delegates, where no
 * member name or reflection is involved. Switch, Number and Choice pass the delegates to a binding
 * component attached to the row, while Command just runs its action. DebugScreens fills its popups
 * with them.
 */
using Tovari.DebugKit.UI;

namespace Teefolk.Content;

/// <summary>The rows of the debug screens: a name on the left and a control on the right. Testers get English only.</summary>
internal static class DebugRows
{
    public const float Width = 860;

    private static readonly Vector2 Control = new(330, 88);

    /// <summary>
    /// The dependent is handed to the toggle but not added to the row, so the caller must place
    /// that same node in the layout itself.
    /// </summary>
    public static RectNode Switch(string name, Func<bool> read, Action<bool> write, Node? dependent = null) =>
        Row(name, Ui.Switch(false).As(out var control))
            .With(new DebugToggle(control.Require<Toggle>(), read, write) { dependentLayoutGroup = dependent });

    /// <summary>
    /// The constraint limits T to numeric value types, so a string property is refused at compile
    /// time.
    /// </summary>
    public static RectNode Number<T>(string name, Func<T> read, Action<T> write) where T : struct, INumber<T> =>
        Row(name, Ui.Field(size: TextSize.Body).As(out var control))
            .With(new DebugInputField<T>(control.Require<TextField>(), read, write));

    public static RectNode Choice<T>(string name, Func<T> read, Action<T> write) where T : struct, Enum =>
        Row(name, Ui.DropDown().As(out var control)).With(new DebugEnum<T>(control.Require<DropDown>(), read, write));

    public static RectNode Command(string name, Action run) => Row(name, Ui.Button("Proceed", run, Palette.Blue, size: Control));

    public static RectNode Heading(string text) => Ui.Section(text).Sized(Width, Control.Y);

    /// <summary>
    /// Resizes whatever control it receives to 330 by 88, and ends the caption Space.Small before
    /// the control begins.
    /// </summary>
    private static RectNode Row(string name, RectNode control) => new RectNode(name).Sized(Width, Control.Y).With(
        Ui.Text(name, TextSize.Small).AlignLeft().Fill(0, 0, Control.X + Space.Small, 0),
        control.Sized(Control.X, Control.Y).Right(0));
}
