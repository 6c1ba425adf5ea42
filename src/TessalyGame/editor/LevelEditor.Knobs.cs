/*
 * Fills the panel's knobs with the settings of one selected object. SelectionChanged hides every
 * knob and then calls BindKnobs, only when a single placed object is selected. Each knob gets a
 * function that reads its label from the live component and two actions, one per direction. Aim
 * and conveyor changes go through Edit, which records the arrangement for undo first; outline
 * changes go through Tune, which records nothing because a level does not store them.
 */
using System;
using System.Globalization;
using System.Numerics;
using ColliderSimplification;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The settings of the selected object shown in the panel: an enemy's aim, a conveyor's speed and direction,
/// the outline tolerances of a detailed shape.
/// </summary>
public partial class LevelEditor
{
    /// <summary>
    /// Tune rounds to three decimals, so a step below 0.0005 could be rounded away.
    /// </summary>
    public const double ToleranceStep = 0.005;
    public const float AimStep = 5f;
    public const float ConveyorSpeedStep = 30f;

    private void BindKnobs(GameObject target)
    {
        // Slots are taken in order without gaps, so a knob's index depends on which components the
        // object has; a conveyor takes two.
        int next = 0;
        var weapon = GameManager.IsArmedEnemy(LevelManager.TemplateName(target.name) + "(Clone)")
            ? target.GetComponent<EnemyManager>()?.Shot : null;
        if (weapon != null)
            panel.knobs[next++].Bind(
                () => FormattableString.Invariant($"aim {Angles.FromQuaternion(weapon.transform.rotation):0}°"),
                () => Aim(weapon.transform, -AimStep), () => Aim(weapon.transform, AimStep));
        var conveyor = target.GetComponent<ConveyorController>();
        if (conveyor != null)
        {
            // Lowering stops at zero, so 20 goes to 0 and not to -10; only the direction knob
            // reverses the belt. Raising has no upper limit.
            panel.knobs[next++].Bind(
                () => FormattableString.Invariant($"speed {conveyor.rotateSpeed:0}°/s"),
                () => Edit(() => conveyor.rotateSpeed = Math.Max(0f, conveyor.rotateSpeed - ConveyorSpeedStep)),
                () => Edit(() => conveyor.rotateSpeed += ConveyorSpeedStep));
            // Each action sets a fixed direction instead of toggling, so repeating one leaves the
            // direction unchanged.
            panel.knobs[next++].Bind(
                () => conveyor.rotateDirection == RotateDirection.Left ? "turns left" : "turns right",
                () => Edit(() => conveyor.rotateDirection = RotateDirection.Right),
                () => Edit(() => conveyor.rotateDirection = RotateDirection.Left));
        }
        var polygon = target.GetComponent<PolygonColliderOptimizer>();
        if (polygon != null)
        {
            var shape = target.GetComponent<PolygonCollider2D>()!;
            panel.knobs[next++].Bind(
                () => $"outline {Tolerance(polygon.tolerance)}: {polygon.OriginalPointCount}→{shape.GetTotalPointCount()}",
                () => Tune(polygon, -ToleranceStep), () => Tune(polygon, ToleranceStep));
        }
        var edge = target.GetComponent<EdgeColliderOptimizer>();
        if (edge != null)
        {
            var line = target.GetComponent<EdgeCollider2D>()!;
            // With no sampled points there is no "before" count, so the label gives the present
            // count alone.
            panel.knobs[next++].Bind(
                () => edge.SampledPointCount == 0
                    ? $"edge {Tolerance(edge.tolerance)}: {line.pointCount} pts"
                    : $"edge {Tolerance(edge.tolerance)}: {edge.SampledPointCount}→{line.pointCount}",
                () => Tune(edge, -ToleranceStep), () => Tune(edge, ToleranceStep));
        }
    }

    /// <summary>
    /// Turns the weapon from its present rotation; normalizing keeps rounding errors from building
    /// up over many clicks.
    /// </summary>
    private void Aim(Transform weapon, float degrees) =>
        Edit(() => weapon.rotation = Quaternion.Normalize(Angles.ToQuaternion(degrees) * weapon.rotation));

    private void Tune(PolygonColliderOptimizer optimizer, double by)
    {
        // Rounding stops floating-point drift over repeated steps, and the floor turns 0.003 -
        // 0.005 into 0. The new value must be set before the optimizer is notified.
        optimizer.tolerance = System.Math.Max(0, System.Math.Round(optimizer.tolerance + by, 3));
        optimizer.NotifyValuesChanged();
        TellToleranceIsAPreview();
    }

    private void Tune(EdgeColliderOptimizer optimizer, double by)
    {
        optimizer.tolerance = System.Math.Max(0, System.Math.Round(optimizer.tolerance + by, 3));
        optimizer.NotifyValuesChanged();
        TellToleranceIsAPreview();
    }

    // A level record holds no outline settings: the game builds every object with its template's own outline.
    private void TellToleranceIsAPreview() =>
        session.Tell("Outline tolerance is a preview here: levels do not store it, so the saved level keeps the template's outline.");

    private static string Tolerance(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);
}
