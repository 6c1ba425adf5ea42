using System;
using System.Numerics;
using Tessaly.Engine;

/// <summary>
/// A portal-gun shot. In flight it keeps aiming a ray ahead to learn which wall it will strike; when it strikes
/// that wall it opens its portal there, cutting the wall's collider into two pieces around the opening.
/// </summary>
public class Portal2DBullet : MonoBehaviour
{
    public const float RayLength = 100f;
    public const float Lifetime = 10f;
    // Room left beside the opening: a shorter wall edge keeps no portal.
    public const float EdgeMargin = 0.25f;
    // Shorter pieces keep their collider switched off.
    public const float ShortestPiece = 0.1f;
    private const float WallProbe = 0.1f;
    // How far the struck point may lie from a wall edge and still count as on it.
    private const float OnEdge = 0.02f;

    public Rigidbody2D body = null!;

    [NonSerialized] private Portal2D? portalValue;
    [NonSerialized] private int targetMaskValue;
    [NonSerialized] private float timeoutValue;
    [NonSerialized] private Collider2D? lastValue;
    [NonSerialized] private Collider2D? originalValue;
    [NonSerialized] private bool isLockValue;
    [NonSerialized] private Vector2 min;
    [NonSerialized] private Vector2 max;
    [NonSerialized] private Vector2 pMin;
    [NonSerialized] private Vector2 pMax;
    [NonSerialized] private Vector2 point;
    [NonSerialized] private float maskOffset = 0.1f;
    [NonSerialized] private int id;

    /// <summary>The portal this bullet opens.</summary>
    public Portal2D? portal { get => portalValue; set => portalValue = value; }
    /// <summary>The layer (a number, not a mask) of the walls that take portals.</summary>
    public int targetMask { get => targetMaskValue; set => targetMaskValue = value; }
    public float timeout { get => timeoutValue; set => timeoutValue = value; }
    /// <summary>The collider that the portal last stood in for.</summary>
    public Collider2D? last { get => lastValue; set => lastValue = value; }
    /// <summary>The real wall under the portal, or none.</summary>
    public Collider2D? original { get => originalValue; set => originalValue = value; }
    /// <summary>Whether the portal sits on a real wall rather than on a piece of its partner.</summary>
    public bool isLock { get => isLockValue; set => isLockValue = value; }

    private int TargetLayers => 1 << targetMaskValue;

    protected override void Update()
    {
        var start = Planar(transform.position);
        var hit = Physics2D.Raycast(start, Planar(transform.right), RayLength, TargetLayers);
        if (hit && portalValue != null)
        {
            portalValue.normal = hit.normal;
            point = hit.point;
            id = hit.collider!.GetInstanceID();
        }
        timeoutValue += Time.deltaTime;
        if (timeoutValue > Lifetime) gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.isTrigger) return;
        if (other.GetInstanceID() == id) BuildPortal(other);
        gameObject.SetActive(false);
    }

    /// <summary>Opens the portal at the struck point of the box wall <paramref name="coll"/>.</summary>
    public void BuildPortal(Collider2D coll)
    {
        if (coll is not BoxCollider2D wall || portalValue == null) return;
        var p = portalValue;
        var wallParent = wall.transform.parent;
        if (wallParent == null || wallParent.GetComponent<Portal2D>() == null)
        {
            originalValue = wall;
            isLockValue = true;
        }
        else isLockValue = false;

        SwitchOffPiece(p.colliderA, wall.gameObject.layer);
        SwitchOffPiece(p.colliderB, wall.gameObject.layer);
        var corners = BoxCollider2DWorldCorners(wall);
        wall.enabled = false;
        lastValue = wall;
        PlacePortal(p);

        bool carried = FindCarryingEdge(corners, out float u);
        pMin = point + p.radius * Toward(point, min);
        pMax = point + p.radius * Toward(point, max);
        wall.enabled = true;
        // No edge carries the opening, or the edge is too short for it: the wall stays whole.
        if (!carried || Vector2.Distance(min, max) < 2f * p.radius + EdgeMargin)
        {
            p.gameObject.SetActive(false);
            return;
        }

        SlideInsideWall(wall, p);
        pMin = point + p.radius * Toward(point, min);
        pMax = point + p.radius * Toward(point, max);
        FitOpening(p, wall, u);

        var partner = p.portalTarget;
        if (partner != null && partner.gameObject.activeSelf)
        {
            SetLockerTrigger(partner, true);
            SetLockerTrigger(p, true);
        }
        wall.enabled = false;
    }

    /// <summary>The four world corners of <paramref name="box"/>: its size and local scale turned and placed by its transform.</summary>
    public Vector3[] BoxCollider2DWorldCorners(BoxCollider2D box)
    {
        var t = box.transform;
        float w = box.size.X * t.localScale.X;
        float h = box.size.Y * t.localScale.Y;
        var angles = t.eulerAngles;
        var origin = t.position;
        var local = new[]
        {
            new Vector3(-w / 2f, -h / 2f, 0f), new Vector3(-w / 2f, h / 2f, 0f),
            new Vector3(w / 2f, -h / 2f, 0f), new Vector3(w / 2f, h / 2f, 0f),
        };
        for (int i = 0; i < local.Length; i++) local[i] = RotatePointAroundPivot(local[i], Vector3.Zero, angles) + origin;
        return local;
    }

    public Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, Angles.Euler(angles.X, angles.Y, angles.Z));

    /// <summary>Whether the line from <paramref name="start"/> to <paramref name="end"/> touches a collider on the target layer.</summary>
    public bool FindPortalTrigger(Vector2 start, Vector2 end)
    {
        // A ray that starts inside a shape does not report it, so an end lying inside one counts as a touch.
        return Physics2D.Linecast(start, end, TargetLayers)
            || Physics2D.OverlapPoint(start, TargetLayers) != null
            || Physics2D.OverlapPoint(end, TargetLayers) != null;
    }

    private static void SwitchOffPiece(BoxCollider2D? piece, int layer)
    {
        if (piece == null) return;
        piece.enabled = false;
        piece.gameObject.layer = layer;
    }

    private void PlacePortal(Portal2D p)
    {
        p.transform.position = new Vector3(point, 0f);
        p.transform.angleZ = MathF.Atan2(p.normal.Y, p.normal.X) * Angles.Rad2Deg;
        p.gameObject.SetActive(true);
    }

    /// <summary>
    /// Picks the wall edge that carries the opening: the first, in corner order, whose line meets the portal's
    /// trigger and passes through the struck point (a neighbouring edge can graze the trigger near a corner).
    /// </summary>
    private bool FindCarryingEdge(Vector3[] corners, out float u)
    {
        var c = Array.ConvertAll(corners, Planar);
        (int from, int to, int across)[] edges = { (0, 1, 2), (2, 3, 2), (0, 2, 1), (1, 3, 1) };
        foreach (var (from, to, across) in edges)
        {
            if (!FindPortalTrigger(c[from], c[to]) || DistanceToSegment(point, c[from], c[to]) > OnEdge) continue;
            min = c[from];
            max = c[to];
            u = Vector2.Distance(c[0], c[across]);
            return true;
        }
        u = 0f;
        return false;
    }

    /// <summary>Slides the opening back along the edge when one of its ends would reach past the wall's end.</summary>
    private void SlideInsideWall(BoxCollider2D wall, Portal2D p)
    {
        var inward = -WallProbe * p.normal;
        if (!wall.OverlapPoint(pMin + inward)) point = min + p.radius * Toward(min, point);
        else if (!wall.OverlapPoint(pMax + inward)) point = max + p.radius * Toward(max, point);
        else return;
        p.transform.position = new Vector3(point, 0f);
    }

    private void FitOpening(Portal2D p, BoxCollider2D wall, float u)
    {
        float d = Vector2.Distance(min, max);
        var inward = -0.5f * u * p.normal;
        if (p.mask != null)
        {
            p.mask.localScale = new Vector3(u - 2f * maskOffset, d - maskOffset, 1f);
            p.mask.position = new Vector3((min + max) / 2f - (u / 2f + maskOffset) * p.normal, 0f);
        }
        if (p.locker != null)
        {
            p.locker.transform.position = new Vector3((pMin + pMax) / 2f + inward, 0f);
            p.locker.transform.localScale = new Vector3(u, Vector2.Distance(pMin, pMax), 1f);
        }
        FitPiece(p.colliderA, wall, u, min, pMin, inward);
        FitPiece(p.colliderB, wall, u, pMax, max, inward);
    }

    private static void FitPiece(BoxCollider2D? piece, BoxCollider2D wall, float u, Vector2 from, Vector2 to, Vector2 inward)
    {
        if (piece == null) return;
        piece.size = new Vector2(u, Vector2.Distance(from, to));
        piece.transform.position = new Vector3((from + to) / 2f + inward, 0f);
        piece.sharedMaterial = wall.sharedMaterial;
        piece.gameObject.SetActive(true);
        piece.enabled = piece.size.Y >= ShortestPiece;
    }

    private static void SetLockerTrigger(Portal2D p, bool trigger)
    {
        if (p.locker != null) p.locker.isTrigger = trigger;
    }

    private static Vector2 Toward(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    private static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
