using System;
using System.Globalization;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The selected object's place, turn and size as typed values: a click on a field of the panel starts typing,
/// digits, "-" and "." build the number, Enter sets it (undo takes it back), Esc leaves the value as it was.
/// </summary>
public partial class LevelEditor
{
    public enum Property { X, Y, Angle, ScaleX, ScaleY }

    [NonSerialized] private Property? typingInto;
    [NonSerialized] private string typed = "";

    public Property? TypingInto => typingInto;

    /// <summary>What a field shows: the value, or the number being typed into it.</summary>
    public string FieldText(Property property)
    {
        if (typingInto == property) return Caption(property) + " " + typed + "_";
        var target = Selected;
        return target == null ? "" : Caption(property) + " " + Value(target, property).ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the field applies to the selection: one object; the target and the slingshot have a place only.</summary>
    public bool Shows(Property property) =>
        selection.Count == 1 && (property is Property.X or Property.Y || Selected!.CompareTag(ObstacleTemplates.ObstacleTag));

    public void StartTyping(Property property)
    {
        if (!Shows(property)) return;
        typingInto = property;
        typed = "";
        session.Tell($"Type the {Caption(property)} and press Enter; Esc leaves it as it was.");
    }

    // While a value is typed, every key goes to it.
    private bool HandleTypingKeys()
    {
        if (typingInto is not Property property) return false;
        if (Selected == null || Input.GetKeyDown(KeyCode.Escape)) StopTyping("Left as it was.");
        else if (Input.GetKeyDown(KeyCode.Return)) Apply(property);
        else if (Input.GetKeyDown(KeyCode.Backspace) && typed.Length > 0) typed = typed[..^1];
        else if (Input.GetKeyDown(KeyCode.Minus) && typed.Length == 0) typed = "-";
        else if (Input.GetKeyDown(KeyCode.Period) && !typed.Contains('.')) typed += ".";
        else
            for (var key = KeyCode.Alpha0; key <= KeyCode.Alpha9; key++)
                if (Input.GetKeyDown(key)) typed += (char)('0' + (key - KeyCode.Alpha0));
        return true;
    }

    private void Apply(Property property)
    {
        if (!float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            StopTyping($"\"{typed}\" is not a number; the {Caption(property)} is as it was.", isError: true);
            return;
        }
        var target = Selected!;
        if (property is Property.Angle && !TurnWithTheirBehaviour(new() { target }))
        {
            StopTyping(session.message, isError: true);
            return;
        }
        Edit(() => Set(target, property, value));
        StopTyping(FormattableString.Invariant($"The {Caption(property)} is {Value(target, property):0.00}."));
    }

    private void StopTyping(string message, bool isError = false)
    {
        typingInto = null;
        typed = "";
        session.Tell(message, isError);
    }

    private static float Value(GameObject target, Property property) => property switch
    {
        Property.X => target.transform.position.X,
        Property.Y => target.transform.position.Y,
        Property.Angle => Angles.FromQuaternion(target.transform.rotation),
        Property.ScaleX => target.transform.localScale.X,
        _ => target.transform.localScale.Y,
    };

    private void Set(GameObject target, Property property, float value)
    {
        var p = PositionOf(target);
        var s = target.transform.localScale;
        switch (property)
        {
            case Property.X: MoveTo(target, new Vector2(value, p.Y)); break;
            case Property.Y: MoveTo(target, new Vector2(p.X, value)); break;
            case Property.Angle: target.transform.rotation = Angles.ToQuaternion(value); break;
            case Property.ScaleX: target.transform.localScale = new Vector3(KeepSize(value), s.Y, s.Z); break;
            default: target.transform.localScale = new Vector3(s.X, KeepSize(value), s.Z); break;
        }
    }

    private static string Caption(Property property) => property switch
    {
        Property.X => "x",
        Property.Y => "y",
        Property.Angle => "angle",
        Property.ScaleX => "width",
        _ => "height",
    };
}
