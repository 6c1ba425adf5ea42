using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A conveyor: its children are rollers turning at <see cref="rotateSpeed"/> degrees per second, and every
/// body lying on it is nudged each physics step the way the rollers' tops turn: to the left on a "Left" belt,
/// to the right on a "Right" one. A body part is never nudged alone: the whole ragdoll it belongs to is, twice
/// as hard.
/// </summary>
public class ConveyorController : Mechanism
{
    public const float BodyNudge = 1f;
    public const float RagdollNudge = 2f;
    private const string CloneSuffix = "(Clone)";
    private const string TargetRoot = StickmanTemplate.Name;
    // The enemies' ragdolls by root name; both spellings of the shotgun enemy are in use.
    private static readonly string[] EnemyRoots = { "EnemyRPG", "EnemyShotGun", "EnemyShotgun" };

    public float rotateSpeed;
    public RotateDirection rotateDirection;
    // +1 turns the rollers anticlockwise, so their tops, and what rides them, go left.
    [NonSerialized] private int dir;

    protected override void Start() => dir = rotateDirection == RotateDirection.Left ? 1 : -1;

    // The rollers are pictures only: they may turn in frame time while the player aims, and go by the
    // physics steps once the belt runs.
    protected override void Update()
    {
        if (!IsRunning) TurnRollers();
    }

    protected override void FixedUpdate()
    {
        if (IsRunning) TurnRollers();
    }

    private void TurnRollers()
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).Rotate(0f, 0f, rotateSpeed * dir * Time.deltaTime);
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        var body = collision.rigidbody;
        if (body == null) return;
        if (!body.gameObject.CompareTag("Ball"))
        {
            AddForceForObject(body, BodyNudge * -dir);
            return;
        }
        var parent = body.transform.parent;
        if (parent == null) return;
        var root = parent.root;
        foreach (var part in RagdollParts(root)) AddForceForObject(part, RagdollNudge * -dir);
    }

    private IEnumerable<Rigidbody2D> RagdollParts(Transform root)
    {
        string rootName = root.gameObject.name;
        if (rootName.EndsWith(CloneSuffix, StringComparison.Ordinal)) rootName = rootName[..^CloneSuffix.Length];
        if (Array.IndexOf(EnemyRoots, rootName) >= 0)
        {
            foreach (var body in root.GetComponentsInChildren<Rigidbody2D>())
                if (body.gameObject.CompareTag("Ball")) yield return body;
        }
        else if (rootName == TargetRoot && Manager is { } gameManager)
        {
            foreach (var part in gameManager.ballsController)
                if (part != null && part.GetComponent<Rigidbody2D>() is { } body) yield return body;
        }
    }

    /// <summary>Shifts the body along x by <paramref name="factor"/> steps at once and asks the solver to bring it back within the next step.</summary>
    private static void AddForceForObject(Rigidbody2D objectRigid, float factor)
    {
        var p = objectRigid.position;
        objectRigid.position += new Vector2(factor * Time.fixedDeltaTime, 0f);
        objectRigid.MovePosition(p);
    }
}
